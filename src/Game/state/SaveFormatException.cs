/// <summary>The save text is JSON, but not of the saved tree's shape.</summary>
public sealed class SaveFormatException : Exception
{
    public SaveFormatException(string message)
        : base(message)
    {
    }
}
