namespace Quenbry.Engine;

/// <summary>Shows a part of taller content, moved by dragging, with inertia and a springy end, or by the wheel.</summary>
public sealed class ScrollView : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    // Rates are per second.
    const float Friction = 4, SpringRate = 14, GlideRate = 18;
    const float WheelStep = 200, OverdragGain = 0.4f, RestSpeed = 10;

    /// <summary>How far content fades out towards an edge that more of it lies beyond.</summary>
    const float EdgeFade = 56;

    float velocity, draggedThisFrame, wheelLeft;
    bool isDragging;

    public ScrollView(INode content)
    {
        Content = content.Node;
        (Content.AnchorMin, Content.AnchorMax) = (Content.AnchorMin with { Y = 1 }, Content.AnchorMax with { Y = 1 });
        Content.Pivot = Content.Pivot with { Y = 1 };
        this.Clipped().Containing(Content);
    }

    public event Action? Scrolled;

    public SceneObject Content { get; }

    /// <summary>How far the content has moved up, from 0 to <see cref="MaxOffset"/>; a little beyond while it springs.</summary>
    public float Offset
    {
        get => Content.AnchoredPosition.Y;
        set
        {
            if (value == Offset)
                return;

            Content.AnchoredPosition = Content.AnchoredPosition with { Y = value };
            Scrolled?.Invoke();
        }
    }

    public float MaxOffset => MathF.Max(0, Content.Size.Y - Node.Size.Y);

    float Overshoot => Offset - Math.Clamp(Offset, 0, MaxOffset);

    public void StopMovement() => (velocity, wheelLeft) = (0, 0);

    public void JumpTo(float offset)
    {
        StopMovement();
        Offset = Math.Clamp(offset, 0, MaxOffset);
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent e) => StopMovement();

    void IBeginDragHandler.OnBeginDrag(PointerEvent e)
    {
        StopMovement();
        isDragging = true;
    }

    void IDragHandler.OnDrag(PointerEvent e)
    {
        var distance = Node.ToLocal(e.Position).Y - Node.ToLocal(e.Position - e.Delta).Y;
        draggedThisFrame += distance;
        Offset += Overshoot * distance > 0 ? distance * OverdragGain : distance;
    }

    void IEndDragHandler.OnEndDrag(PointerEvent e) => isDragging = false;

    void IScrollHandler.OnScroll(PointerEvent e) =>
        (velocity, wheelLeft) = (0, Math.Clamp(Offset + wheelLeft - e.Delta.Y * WheelStep, 0, MaxOffset) - Offset);

    protected override void OnUpdate()
    {
        if (isDragging)
            velocity = float.Lerp(velocity, draggedThisFrame / MathF.Max(Time.Delta, 0.001f), 0.5f);
        else
            Coast();
        draggedThisFrame = 0;
        // An edge fades only where more lies beyond it, and the fade grows in as the first pixels slide under it.
        Node.ClipFade = (Math.Clamp(Offset, 0, EdgeFade), Math.Clamp(MaxOffset - Offset, 0, EdgeFade));
    }

    static float Decay(float rate) => MathF.Exp(-rate * Time.Delta);

    void Coast()
    {
        var glide = MathF.Abs(wheelLeft) < 1 ? wheelLeft : wheelLeft * (1 - Decay(GlideRate));
        wheelLeft -= glide;
        velocity = MathF.Abs(velocity) < RestSpeed ? 0 : velocity * Decay(Overshoot == 0 ? Friction : 3 * SpringRate);
        Offset += glide + velocity * Time.Delta;
        Offset -= MathF.Abs(Overshoot) < 0.5f ? Overshoot : Overshoot * (1 - Decay(SpringRate));
    }
}
