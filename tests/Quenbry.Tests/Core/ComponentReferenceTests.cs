/*
 * Tests how a ComponentReference turns a template's address into a component, either placed under
 * a parent or loaded on its own. Each call of Reference makes a new object, so what the tests see
 * depends on the address and the handle, not on state kept in one reference.
 */
namespace Quenbry.Tests.Core;

public sealed class ComponentReferenceTests : IDisposable
{
    const string Infinity = "templates/meta_icon_infinity";

    /// <summary>
    /// Initialisers run in the order written, so the session exists before the parent is added to
    /// its scene.
    /// </summary>
    readonly GameSession game = new();
    readonly SceneObject parent = Scenes.Add(Group.Of());

    public void Dispose() => game.Dispose();

    static ComponentReference<InfinityTimerView> Reference(string address = Infinity) => new(address);

    [Fact]
    public void An_instance_is_the_templates_root_under_the_parent_until_it_is_released()
    {
        var instance = Reference().InstantiateAsync(parent);
        var node = Assert.IsType<InfinityTimerView>(instance.Result).Node;
        Assert.Equal((parent, true), (node.Parent, node.IsActiveInScene));

        // Released through a different reference than the one that made it, so the handle alone
        // must lead to the instance. The node is checked after a step.
        Reference().ReleaseInstance(instance);
        game.Step();

        Assert.Equal((false, 0), (node.IsAlive, parent.Children.Count));
    }

    /// <summary>
    /// Unlike an instance, the loaded tree has no parent, and the scene's parent object stays
    /// without children.
    /// </summary>
    [Fact]
    public void A_loaded_template_is_a_new_tree_out_of_the_scene() =>
        Assert.Equal((null, false), (Assert.IsType<InfinityTimerView>(Reference().LoadAssetAsync().Result).Node.Parent, parent.Children.Any()));

    [Theory]
    [InlineData(Infinity, true)]
    [InlineData("templates/meta_icon_text", false)]
    public void Only_a_template_whose_root_carries_the_component_is_valid(string address, bool isValid) =>
        Assert.Equal(isValid, Reference().ValidateAsset(Catalogue.Load<Template>(address)));

    [Fact]
    public void A_missing_template_is_logged_and_answers_nothing()
    {
        // The message has to be announced before the calls that log it. Both calls then answer
        // null instead of throwing, and leave nothing half-made under the parent.
        game.Expect("[templates/none]");

        Assert.Equal((null, null), (Reference("templates/none").InstantiateAsync(parent).Result, Reference("templates/none").LoadAssetAsync().Result));
        Assert.Empty(parent.Children);
    }
}
