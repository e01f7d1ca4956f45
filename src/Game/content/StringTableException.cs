/// <summary>The string table is missing or damaged; the message names the file and what is wrong, on one line.</summary>
public sealed class StringTableException : Exception
{
    public StringTableException(string message)
        : base(message)
    {
    }
}
