namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>A small picture that carries an item or an effect across the screen, and removes itself on arrival.</summary>
public sealed class Doober : Component
{
    const float Size = 128;

    /// <param name="picture">None when whoever starts the flight fills <see cref="ContentParent"/>.</param>
    public Doober(INode? picture = null)
    {
        this.Sized(Size, Size).Containing(ContentParent = new SceneObject().Stretch());
        if (picture is not null)
            ContentParent.Add(picture);
    }

    public SceneObject ContentParent { get; }

    /// <summary>What is mirrored to face the way of the flight.</summary>
    public SceneObject DirectionTransform => ContentParent;

    /// <summary>What the trail follows.</summary>
    public SceneObject TravelVFXTransform => Node;

    public DooberDefinition? Definition { get; set; }

    /// <summary>Chosen by whoever starts the flight: the icon id of a reward, for example.</summary>
    public string? Key { get; set; }
}
