using System.Buffers;
using System.Buffers.Text;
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
    private const int BlockBytes = 16;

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
    /// Writes the Base64 text of the ciphertext, as UTF-8 bytes, to the output. The plain bytes are padded in
    /// place: <paramref name="plain"/> must have room for the zeros up to the next whole block, and its content
    /// after <paramref name="length"/> is overwritten. Nothing is allocated beyond what the output grows by.
    /// </summary>
    public void Encrypt(byte[] plain, int length, IBufferWriter<byte> output, Aes aes)
    {
        var padded = (length + BlockBytes - 1) / BlockBytes * BlockBytes;
        if (plain.Length < padded)
            throw new ArgumentException("The buffer has no room for the padding.", nameof(plain));
        plain.AsSpan(length, padded - length).Clear();
        var text = output.GetSpan(Base64.GetMaxEncodedToUtf8Length(padded));
        // Encrypted into the front of the text's room, then turned into Base64 in place.
        aes.EncryptCbc(plain.AsSpan(0, padded), _vector, text[..padded], PaddingMode.None);
        Base64.EncodeToUtf8InPlace(text, padded, out var written);
        output.Advance(written);
    }

    /// <summary>An AES instance with this cipher's key, for <see cref="Encrypt(byte[], int, IBufferWriter{byte}, Aes)"/>; one per thread.</summary>
    public Aes CreateCipher() => CreateAes();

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
