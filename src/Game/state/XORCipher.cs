using System.Text;

/// <summary>
/// Scrambles the save text: each UTF-16 unit is XORed with the key repeated to the text's length.
/// The transform is its own inverse. With a key of ASCII characters, the scrambled JSON (itself ASCII)
/// stays ASCII, so it survives the trip through a UTF-8 file unchanged.
/// </summary>
public sealed class XORCipher
{
    public string Encrypt(string key, string secretText) => Cipher(key, secretText);

    public string Decrypt(string key, string encryptedText) => Cipher(key, encryptedText);

    private string Cipher(string key, string content)
    {
        string repeatKey = GetRepeatKey(key, content.Length);
        var result = new char[content.Length];
        for (int i = 0; i < content.Length; i++)
        {
            result[i] = (char)(content[i] ^ repeatKey[i]);
        }

        return new string(result);
    }

    private string GetRepeatKey(string key, int length)
    {
        // An empty key could never grow to the text's length.
        if (key.Length == 0 && length > 0)
        {
            throw new ArgumentException("The scrambling key is empty.", nameof(key));
        }

        var repeated = new StringBuilder(key, Math.Max(key.Length, length));
        while (repeated.Length < length)
        {
            repeated.Append(key);
        }

        return repeated.ToString(0, length);
    }
}
