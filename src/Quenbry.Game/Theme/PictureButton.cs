namespace Quenbry.Theme;

/// <summary>Makes any picture or panel a button: it swells under the pointer, shrinks when pressed and fades when disabled.</summary>
public sealed class PictureButton : Button
{
    const float Responsiveness = 30;

    public PictureButton(INode look) => this.Sized(look.Node.Size).Containing(Face = Group.Of(look).Stretch());

    /// <summary>What is put here moves with the picture.</summary>
    public SceneObject Face { get; }

    protected override void OnUpdate()
    {
        var scale = State switch { ButtonState.Hovered => 1.04f, ButtonState.Pressed => 0.94f, _ => 1 };
        Face.Scale = Vector2.Lerp(new(scale), Face.Scale, MathF.Exp(-Responsiveness * Time.Delta));
        Face.Opacity = Interactable ? 1 : 0.6f;
    }
}
