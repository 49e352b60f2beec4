/*
 * Checks that a culture maps to an English language name, both when passed in and when taken from
 * the current user interface culture.
 */
using System.Globalization;
using Engine.Stores;

namespace Engine.Tests.Stores;

public sealed class DeviceLanguageTests
{
    /// <summary>
    /// The region makes no difference, so en-US and en-GB both give English, while a real culture
    /// without a name in the mapping, such as sw-KE, gives "Unknown".
    /// </summary>
    [Theory]
    [InlineData("en-US", "English")]
    [InlineData("en-GB", "English")]
    [InlineData("ru-RU", "Russian")]
    [InlineData("de-AT", "German")]
    [InlineData("es-MX", "Spanish")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("id-ID", "Indonesian")]
    [InlineData("be-BY", "Belarusian")]
    [InlineData("fr", "French")]
    [InlineData("nb-NO", "Norwegian")]
    [InlineData("sw-KE", "Unknown")]
    [InlineData("", "Unknown")]
    public void A_culture_gives_the_name_of_its_language(string culture, string expected)
    {
        Assert.Equal(expected, DeviceLanguage.FromCulture(CultureInfo.GetCultureInfo(culture)));
    }

    [Fact]
    public void The_current_language_follows_the_user_interface_culture()
    {
        // The culture outlives the test on its thread, so it is put back even when the assertion
        // fails.
        var saved = CultureInfo.CurrentUICulture;
        try
        {
            CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("ru-RU");
            Assert.Equal("Russian", DeviceLanguage.Current);
        }
        finally
        {
            CultureInfo.CurrentUICulture = saved;
        }
    }
}
