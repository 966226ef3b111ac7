/*
 * Checks the configuration that a running GameSession has loaded, and its source text, for
 * mistakes that would not stop the game. Field rules are left to ConfigRules; the tests here cover
 * the form of the document, the link between settings and rows, and the assets behind the
 * manifest.
 */
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quenbry.Tests.Content;

/// <summary>The game passes over a wrong id or member in silence, so the shipped configuration is checked here.</summary>
public sealed class ConfigContentTests : IDisposable
{
    readonly GameSession game = new();

    static GameConfigManager Settings => GameSession.Config;
    static CMSConfig Config => Settings.CMS_Config;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_row_meets_the_rules_of_its_fields() => Assert.Empty(ConfigRules.Violations(Config));

    [Fact]
    public void The_document_is_strict_json_with_every_sheet_and_no_unknown_member()
    {
        var text = Catalogue.Load<string>(GameConfigService.GameConfigResourcesPath);
        // This parser refuses comments and trailing commas, which the Newtonsoft reader below
        // accepts.
        System.Text.Json.JsonDocument.Parse(text).Dispose();
        JsonConvert.DeserializeObject<CMSConfig>(text, new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error });

        // Unknown members have already thrown above, so an equal count means that no sheet is
        // missing.
        Assert.Equal(Config.Sheets().Length, JObject.Parse(text).Count);
    }

    [Fact]
    public void Every_setting_has_a_row_and_the_ids_among_them_exist()
    {
        // A writable property without NotSettingAttribute counts as a setting. The check runs one
        // way: a row that matches no property passes.
        var names = typeof(GameConfigManager).GetProperties().Where(property => property.CanWrite && !property.IsDefined(typeof(NotSettingAttribute)));
        Assert.Empty(names.Select(property => property.Name).Except(Config.SettingsVO.Select(row => row.Id)));

        Assert.All(Config.SettingsVO.Where(row => row.Id.EndsWith("SKU")), row => Assert.NotNull(Config.GetVo<InventoryItemVO>(row.Value)));
        Assert.NotNull(Config.GetVo<ShapeVO>(Settings.ReviveShape));
        Assert.NotNull(Config.GetVo<LocationVO>(Settings.StartingLocation));

        // A revive is always taken from the coins, whichever item its price is shown in.
        Assert.Equal(Settings.CoinsSKU, Settings.ReviveSKU);
    }

    [Fact]
    public void Every_asset_loads_and_draws()
    {
        Assert.All(Config.AssetManifestVO, row =>
        {
            // The order matters: an address that an item names as its doober is loaded as a
            // DooberDefinition before IsTemplate is asked, and what fits no case must parse as
            // JSON.
            if (row.IsSprite)
                Assert.NotNull(Catalogue.Load<Sprite>(row.Address).Picture);
            else if (Config.InventoryItemVO.Any(item => item.DooberId == row.Id))
                Assert.NotNull(Catalogue.Load<DooberDefinition>(row.Address).Doober());
            else if (row.IsTemplate)
                Catalogue.Load<Template>(row.Address).Instantiate(Scenes.Root);
            else
                JToken.Parse(Catalogue.Load<string>(row.Address));
        });

        // The templates now hang under the root, so the step and the screenshot make them update
        // and draw.
        game.Step();
        game.Screenshot(Path.Combine(game.DataFolder, "assets.png"));
    }
}
