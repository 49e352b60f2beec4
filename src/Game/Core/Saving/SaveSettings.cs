using System.Text;

namespace Game.Core.Saving;

/// <summary>
/// The cipher's settings. Save files can be read only with the same three values that wrote them.
/// </summary>
public sealed record SaveSettings
{
    private const int VectorBytes = 16;
    private const int MinSaltBytes = 8;

    /// <exception cref="ArgumentException">A value the cipher cannot work with; the parameter names the setting.</exception>
    public SaveSettings(string password, string salt, string vector)
    {
        if (password.Length == 0)
            throw new ArgumentException("The password must not be empty.", nameof(Password));
        if (Encoding.UTF8.GetByteCount(salt) < MinSaltBytes)
            throw new ArgumentException($"The salt must be at least {MinSaltBytes} bytes of text.", nameof(Salt));
        if (Encoding.UTF8.GetByteCount(vector) != VectorBytes)
            throw new ArgumentException($"The initialisation vector must be exactly {VectorBytes} bytes of text.", nameof(Vector));
        Password = password;
        Salt = salt;
        Vector = vector;
    }

    public string Password { get; }

    /// <summary>Used as its UTF-8 bytes.</summary>
    public string Salt { get; }

    /// <summary>The initialisation vector, used as its UTF-8 bytes.</summary>
    public string Vector { get; }
}
