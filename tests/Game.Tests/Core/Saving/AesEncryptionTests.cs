/*
 * Pins down the text format of encrypted saves: Base64 around a block cipher with zero padding.
 * Encrypt and Decrypt are checked against fixtures, at the block borders, and with input that
 * cannot be read, for which Decrypt answers null instead of throwing. A change that breaks the
 * fixture test would also stop existing save files from loading.
 */
using Game.Core.Saving;
using Game.Tests.Fixtures;

namespace Game.Tests.Core.Saving;

public sealed class AesEncryptionTests
{
    private readonly AesEncryption _encryption = new(TestSaves.ShippedSettings);

    // The .mirt fixtures were made from the .json ones by a separate implementation of the cipher with the
    // shipped settings; version15.json is 3680 bytes, a whole number of blocks, so it takes no padding.
    [Theory]
    [InlineData("version14")]
    [InlineData("version15")]
    public void MatchesAnIndependentImplementationOfTheCipher(string fixture)
    {
        var json = SaveFixtures.Read(fixture + ".json");
        var cipherText = SaveFixtures.Read(fixture + ".mirt");

        // Both directions are compared with the fixture, since a round trip alone would also pass
        // if both had changed in the same way.
        Assert.Equal(cipherText, _encryption.Encrypt(json));
        Assert.Equal(json, _encryption.Decrypt(cipherText));
    }

    /// <summary>
    /// A text that fills its blocks gets no extra one: 16 characters stay 16 bytes, while 17 need
    /// 32. Each x is one byte in UTF-8, so characters and bytes count alike.
    /// </summary>
    [Theory]
    [InlineData(1, 16)]
    [InlineData(15, 16)]
    [InlineData(16, 16)]
    [InlineData(17, 32)]
    [InlineData(32, 32)]
    [InlineData(33, 48)]
    public void PadsWithZerosToWholeBlocksOnly(int textLength, int cipherLength)
    {
        var text = new string('x', textLength);

        var cipherText = _encryption.Encrypt(text);

        Assert.Equal(cipherLength, Convert.FromBase64String(cipherText).Length);
        Assert.Equal(text, _encryption.Decrypt(cipherText));
    }

    /// <summary>
    /// Zero padding does not record its own length, so zeros that belong to the text are removed
    /// with it. JSON never ends in such characters, so saves lose nothing.
    /// </summary>
    [Fact]
    public void TrailingZeroCharactersAreTakenForPadding()
    {
        Assert.Equal("{}", _encryption.Decrypt(_encryption.Encrypt("{}\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0")));
    }

    /// <summary>
    /// Each row fails at a different stage: the Base64 decoding, the block length (15 and 17 are
    /// not multiples of 16), or the UTF-8 decoding, where 0xC3 must be followed by a continuation
    /// byte and 0x28 is none.
    /// </summary>
    public static TheoryData<string, string?> Unreadable => new()
    {
        { "nothing", null },
        { "empty", "" },
        { "not Base64", "this is not base64!" },
        { "Base64 cut short", SaveFixtures.Read("version14.mirt")[..^3] },
        { "not whole blocks", Convert.ToBase64String(new byte[15]) },
        { "one block and a byte", Convert.ToBase64String(new byte[17]) },
        { "bytes that are not UTF-8", new AesEncryption(TestSaves.ShippedSettings).Encrypt([0xC3, 0x28, 0xFF, 0xFE]) },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void UnreadableTextDecryptsToNull(string name, string? value)
    {
        // The name only labels the row in the test report.
        _ = name;
        Assert.Null(_encryption.Decrypt(value));
    }

    [Fact]
    public void OtherSettingsCannotReadTheFile()
    {
        var other = new AesEncryption(new SaveSettings("pass", "another-salt-16b", "another-vector16"));
        var json = SaveFixtures.Read("version15.json");

        var readByOther = other.Decrypt(_encryption.Encrypt(json));

        // Decrypting with other settings may give null or garbled text, and this assertion accepts
        // both.
        Assert.NotEqual(json, readByOther);
    }
}
