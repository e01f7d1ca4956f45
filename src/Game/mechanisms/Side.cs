/// <summary>The side a lever is mounted on; a right lever is the mirror image of a left one.</summary>
public enum Side
{
    Left = 0,
    Right = 1,
}
