namespace Quenbry.Tests.Core;

public sealed class ComponentReferenceTests
{
    [Fact]
    public void A_reference_yields_its_templates_component_and_nothing_for_a_missing_template()
    {
        using var game = new GameSession();
        game.Expect("[templates/none]");
        var parent = Scenes.Add(Group.Of());
        var timer = new ComponentReference<InfinityTimerView>("templates/meta_icon_infinity");

        Assert.True(timer.InstantiateAsync(parent).Result?.Node.IsActiveInScene);
        Assert.False(timer.LoadAssetAsync().Result?.Node.IsActiveInScene);
        Assert.False(timer.ValidateAsset(Catalogue.Load<Template>("templates/meta_icon_text")));
        Assert.Null(new ComponentReference<InfinityTimerView>("templates/none").InstantiateAsync(parent).Result);
    }
}
