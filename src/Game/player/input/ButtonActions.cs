namespace Quillmoor.CustomInput;

/// <summary>The action an on-screen control registers under.</summary>
public enum ButtonActions
{
    Left = 0,
    Right = 1,
    Jump = 2,
}
