using System.Security.Cryptography;
using System.Text;

namespace Game.Core.Saving;

/// <summary>
/// The save files' cipher: AES-128 in CBC mode with a key derived by PBKDF2 (HMAC-SHA1, 1000 iterations),
/// zero bytes as padding, Base64 as the text form.
/// </summary>
public sealed class AesEncryption
{
    private const int KeyLength = 128;
    private const int Iterations = 1000;

    // Bytes that are not UTF-8 mean a damaged file, not text to be patched with replacement characters.
    private static readonly UTF8Encoding _strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly byte[] _key;
    private readonly byte[] _vector;

    public AesEncryption(SaveSettings settings)
    {
        _key = Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(settings.Password), Encoding.UTF8.GetBytes(settings.Salt),
            Iterations, HashAlgorithmName.SHA1, KeyLength / 8);
        _vector = Encoding.UTF8.GetBytes(settings.Vector);
    }

    public string Encrypt(string value) => Encrypt(Encoding.UTF8.GetBytes(value));

    /// <summary>The Base64 text of the ciphertext; the bytes are padded with zeros to a whole number of blocks.</summary>
    public string Encrypt(byte[] value)
    {
        using var aes = CreateAes();
        return Convert.ToBase64String(aes.EncryptCbc(value, _vector, PaddingMode.Zeros));
    }

    /// <summary>
    /// The text held in a Base64 ciphertext, without the trailing zero characters of the padding; null when
    /// there is nothing to decrypt or it is not a valid ciphertext of valid UTF-8.
    /// </summary>
    public string? Decrypt(string? value)
    {
        if (string.IsNullOrEmpty(value))
            return null;
        try
        {
            var cipherText = Convert.FromBase64String(value);
            using var aes = CreateAes();
            var plainText = aes.DecryptCbc(cipherText, _vector, PaddingMode.None);
            return _strictUtf8.GetString(plainText).TrimEnd('\0');
        }
        catch (FormatException)
        {
            return null;
        }
        catch (CryptographicException)
        {
            return null;
        }
        catch (ArgumentException)
        {
            // Includes DecoderFallbackException for bytes that are not UTF-8.
            return null;
        }
    }

    private Aes CreateAes()
    {
        var aes = Aes.Create();
        aes.KeySize = KeyLength;
        aes.Key = _key;
        return aes;
    }
}
