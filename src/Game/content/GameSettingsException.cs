/// <summary>The settings file is missing or wrong; the message names the file and the field, never a secret value.</summary>
public sealed class GameSettingsException : Exception
{
    public GameSettingsException(string message)
        : base(message)
    {
    }
}
