namespace Engine.Services;

/// <summary>The folder for the game's own files cannot be used; the message is one line for the player.</summary>
public sealed class DataFolderException : Exception
{
    public DataFolderException(string message)
        : base(message)
    {
    }
}
