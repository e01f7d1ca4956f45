/*
 * Loads settings files through GameSettings.Load and checks their advertisement part: the shipped
 * values, the defaults for fields left out and the message for an invalid field. The shipped file
 * is read from the content folder beside the test binaries. The other cases write their own file
 * into a temporary folder, which xUnit's new instance for each case keeps separate and Dispose
 * deletes.
 */
using Ads.Sdk;

namespace Game.Tests.Ads;

public sealed class AdSettingsTests : IDisposable
{
    /// <summary>
    /// Opens the JSON of each written file, so the cases differ only in their ads part.
    /// </summary>
    private const string Required = "\"saveFileName\":\"Save\",\"xorCipherKey\":\"Qz8!secret#Key42\"";

    private readonly string _folder = Directory.CreateTempSubdirectory("ad-settings-tests-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Write(string json)
    {
        var path = Path.Combine(_folder, "settings.json");
        File.WriteAllText(path, json);
        return path;
    }

    private static GameSettings Shipped() => GameSettings.Load(Path.Combine(AppContext.BaseDirectory, "content", "settings.json"));

    [Fact]
    public void The_shipped_settings_name_every_unit_the_keyword_and_a_dependable_service()
    {
        var ads = Shipped().Ads;

        var units = new[] { ads.BannerId, ads.LevelsInterstitialId, ads.SettingsInterstitialId, ads.WinInterstitialId, ads.LoseAutomaticRewardedId, ads.LoseRespawnRewardedId };
        // No two placements may share a unit: one copied identifier would bring the count down to
        // 5.
        Assert.Equal(6, units.Distinct().Count());
        Assert.Equal("puzzle", ads.BannerKeyword);
        // Compared by value, so properties not set here, such as FillRate, must equal the defaults
        // of AdServiceSettings.
        Assert.Equal(new AdServiceSettings { LoadLatencySeconds = 0.5, ExpirySeconds = 3600, InterstitialSeconds = 3, RewardedSeconds = 5 }, ads.Service);
    }

    [Fact]
    public void Fields_left_out_take_the_shipped_values_and_a_partial_service_object_changes_only_what_it_names()
    {
        var shipped = Shipped().Ads;

        var bare = GameSettings.Load(Write($"{{{Required}}}")).Ads;
        // Each doubled brace writes one brace, so this file holds an ads object with a keyword and
        // a service object of two fields.
        var partial = GameSettings.Load(Write($"{{{Required},\"ads\":{{\"bannerKeyword\":\"levels\",\"service\":{{\"fillRate\":0.25,\"rewardedSeconds\":0}}}}}}")).Ads;

        Assert.Equal(shipped.BannerId, bare.BannerId);
        Assert.Equal(shipped.LoseRespawnRewardedId, bare.LoseRespawnRewardedId);
        Assert.Equal(shipped.Service, bare.Service);
        Assert.Equal("levels", partial.BannerKeyword);
        // The given 0 must be kept as a value and not be taken for a missing field, which would
        // give 5.
        Assert.Equal(shipped.Service with { FillRate = 0.25, RewardedSeconds = 0 }, partial.Service);
    }

    [Theory]
    [InlineData("\"ads\":[]", "ads", "must be an object")]
    [InlineData("\"ads\":{\"bannerId\":\"\"}", "ads.bannerId", "must not be empty")]
    [InlineData("\"ads\":{\"winInterstitialId\":7}", "ads.winInterstitialId", "must be a string")]
    [InlineData("\"ads\":{\"service\":\"fast\"}", "ads.service", "must be an object")]
    [InlineData("\"ads\":{\"service\":{\"fillRate\":1.5}}", "ads.service.fillRate", "must be a number from 0 to 1")]
    [InlineData("\"ads\":{\"service\":{\"showFailureRate\":-0.1}}", "ads.service.showFailureRate", "must be a number from 0 to 1")]
    [InlineData("\"ads\":{\"service\":{\"loadFailureRate\":\"0\"}}", "ads.service.loadFailureRate", "must be a number")]
    [InlineData("\"ads\":{\"service\":{\"loadLatencySeconds\":-1}}", "ads.service.loadLatencySeconds", "must be a number of seconds, 0 or more")]
    [InlineData("\"ads\":{\"service\":{\"expirySeconds\":true}}", "ads.service.expirySeconds", "must be a number")]
    public void An_invalid_ads_field_is_named_with_its_full_path_and_the_file(string ads, string field, string problem)
    {
        var path = Write($"{{{Required},{ads}}}");

        var error = Assert.Throws<GameSettingsException>(() => GameSettings.Load(path));

        // The path is spelled from the root, as in: field "ads.service.fillRate" must be a number
        // from 0 to 1.
        Assert.Equal($"Settings file {path}: field \"{field}\" {problem}.", error.Message);
    }
}
