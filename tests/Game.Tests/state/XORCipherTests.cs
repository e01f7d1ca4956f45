/// <summary>
/// Checks that XORCipher combines each UTF-16 unit with a key repeated or cut to the text's length,
/// that Encrypt and Decrypt do the same work, and that an empty key is rejected.
/// </summary>
public class XORCipherTests
{
    private readonly XORCipher _xor = new();

    [Theory]
    [InlineData("ab", "abc", "\0\0\u0002")]        // key repeats from its first unit
    [InlineData("abcdef", "ab", "\0\0")]           // a longer key is cut to the text
    [InlineData("k", "", "")]
    [InlineData("\u0001", "AB", "@C")]
    public void Each_unit_is_XORed_with_the_key_repeated_to_the_text_length(string key, string text, string expected)
    {
        Assert.Equal(expected, _xor.Encrypt(key, text));
        Assert.Equal(expected, _xor.Decrypt(key, text));
    }

    [Theory]
    [InlineData("k7#Vq2!mZ9p_Lw4x", "{\"CurrentLevel\":1}")]
    [InlineData("x", "\u0000\uFFFF\uD800 text")]
    public void Scrambling_twice_gives_the_text_back(string key, string text)
    {
        string scrambled = _xor.Encrypt(key, text);

        // Without this check, a cipher that returned its input unchanged would pass the round
        // trip.
        Assert.NotEqual(text, scrambled);
        Assert.Equal(text, _xor.Decrypt(key, scrambled));
    }

    [Fact]
    public void An_empty_key_is_refused_instead_of_repeating_forever()
    {
        // Assert.Throws accepts only this exact type, so a derived exception such as
        // ArgumentNullException would fail.
        Assert.Throws<ArgumentException>(() => _xor.Encrypt("", "text"));
    }
}
