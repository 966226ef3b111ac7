namespace Com.Tarvosk.BlockPuzzle.UI;

// What the result screen and the kit's widgets ask of the HUD.
public sealed partial class InGameHUD
{
    const float MessageSeconds = 1;

    public MetaColors? MetaColors => Catalogue.TryLoad(MetaColors.DefaultKey, out MetaColors? colors) ? colors : null;

    public BaseModalPopup ShowModal(INode? icon, string? descText, string? trueText, string? falseText, Action<bool>? callback, bool closeOnAction) =>
        Node.Add(new BaseModalPopup()).ShowPopup(icon, descText, trueText, falseText, callback, closeOnAction);

    /// <summary>Bounces a message in, leaves it up for a while, and shrinks it away.</summary>
    public void AnimateMsg(INode message, Action? onComplete = null, string? clip = null)
    {
        AudioUtils.PlayClip(clip);
        new Sequence(message.SetActive(true))
            .Append(message.TweenScale(1, MessageSeconds).From(0f).Eased(Ease.OutBounce))
            .AppendInterval(MessageSeconds)
            .Append(message.TweenScale(0, MessageSeconds / 4))
            .OnComplete(onComplete);
    }
}
