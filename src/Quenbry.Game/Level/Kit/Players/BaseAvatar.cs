/*
 * Keeps one player's card up to date through small setters, after Init has stored the player and
 * reset the card to its starting state. The time and moves switches given to Init decide both
 * whether those parts are visible and whether their setters do anything. Loading the picture takes
 * two steps: Init only stores the address, and a caller then runs LoadImg to fetch it.
 */
namespace Vantrel.UI;

/// <summary>A player's card: picture, name, score, moves, time, and one icon for what they are doing.</summary>
public sealed partial class BaseAvatar : BaseGameComponent
{
    readonly Image avatarImg;
    readonly Image statusIcon;
    readonly Label nameText;
    readonly Label timeText;
    readonly Box headerImage;
    readonly ProgressBar timeFill;
    readonly SceneObject crown;
    readonly SceneObject loadingWheel;
    readonly SceneObject turnIndicator;
    readonly BaseStatsIndicator scoreStats;
    readonly BaseStatsIndicator movesStats;
    readonly BaseStatsIndicator[] gameStats;
    BasePlayerInfo? playerInfo;
    /// <summary>
    /// Init replaces these only when it is given colours, so SetTime has a set to blend from in
    /// either case.
    /// </summary>
    MetaColors colors = new();

    public bool IsInitiated => playerInfo != null;

    public bool AllowTime { get; private set; }

    public bool AllowMoves { get; private set; }

    public string? ImgUrl { get; private set; }

    public Sprite? Sprite => avatarImg.Sprite;

    /// <summary>
    /// The switches are stored first because SetMoves reads AllowMoves: on a card without moves,
    /// the reset to 0 below does nothing.
    /// </summary>
    public void Init(BasePlayerInfo playerInfo, bool allowTime, bool allowMoves, MetaColors? colors)
    {
        (this.playerInfo, AllowTime, AllowMoves, this.colors) = (playerInfo, allowTime, allowMoves, colors ?? this.colors);
        nameText.Text = playerInfo.PlayerName ?? "";
        crown.Active = turnIndicator.Active = false;
        timeFill.SetVisibility(allowTime);
        movesStats.SetVisibility(allowMoves);
        HideAllIcons();
        SetScore(0);
        SetMoves(0);
        EmptyTextAndFill();
        // The wheel turns until LoadImg succeeds or HideLoadingWheel is called; SetAvatarSprite
        // alone does not stop it.
        ShowLoadingWheel();
        LoadAvatarSprite(playerInfo.ProfileImgUrl);
        // The signed-in user's header takes the primary colour and anyone else's takes opponent
        // colour 0. Without colours the header stays as it is.
        if (colors != null)
            headerImage.Color = playerInfo.PlayerId == GameEngine.GetService<PlayerManager>().UserId ? colors.Primary : colors.GetOpponentColor(0);
    }

    public BasePlayerInfo? GetBasePlayerInfo() => playerInfo;

    public void SetScore(int score) => scoreStats.SetText(score.FormatWithCommas());

    public void HideScore() => scoreStats.SetVisibility(false);

    public void ShowScore() => scoreStats.SetVisibility(true);

    public void SetMoves(int moves)
    {
        if (AllowMoves)
            movesStats.SetText(moves.FormatWithCommas());
    }

    public void SetTime(int seconds, float percent)
    {
        if (!AllowTime)
            return;

        timeFill.JumpTo(percent);
        // A full bar shows Warning and an empty one Bad; at 0.25 the colour is three quarters of
        // the way to Bad. The clamp keeps the blend in range when percent lies outside 0 to 1.
        timeFill.Fill.Color = Color.Lerp(colors.Warning, colors.Bad, Math.Clamp(1 - percent, 0, 1));
        timeText.Text = seconds.FormatTimeFromSeconds();
    }

    /// <summary>
    /// Unlike SetTime, this ignores AllowTime, so Init can clear the bar on any card.
    /// </summary>
    public void EmptyTextAndFill()
    {
        timeFill.JumpTo(0);
        timeText.Text = "";
    }

    /// <summary>
    /// The card has two slots, 0 and 1; any other index is ignored without an error.
    /// </summary>
    public void SetGameStat(int index, string text) => gameStats.ElementAtOrDefault(index)?.SetText(text);

    public void ToggleTurnIndicator(bool visible) => turnIndicator.Active = visible;

    public void EnableCrown() => crown.Active = true;

    /// <summary>
    /// The status methods share this one image, so each new status replaces the last and clearing
    /// the sprite removes whichever was shown.
    /// </summary>
    public void HideAllIcons() => statusIcon.Sprite = null;

    public void OnOppQuit() => statusIcon.Sprite = Art.Sprite("icons/exit");

    public void OnOppFinished() => statusIcon.Sprite = Art.Sprite("icons/check");

    public void ShowStillPlayingIcon() => statusIcon.Sprite = Art.Sprite("icons/clock");

    public void ShowRematchIcon() => statusIcon.Sprite = Art.Sprite("icons/booster_rotate");

    public void ShowLoadingWheel() => loadingWheel.Active = true;

    public void HideLoadingWheel() => loadingWheel.Active = false;

    public void SetAvatarSprite(Sprite? sprite) => avatarImg.Sprite = sprite;

    /// <summary>Only remembers the address; <see cref="LoadImg"/> fetches it.</summary>
    public void LoadAvatarSprite(string? url) => ImgUrl = url.HasValue() ? url : ImgUrl;

    /// <summary>
    /// A coroutine: nothing is requested until someone runs it, and it resumes after the yield once
    /// the call is over.
    /// </summary>
    public IEnumerator LoadImg()
    {
        var call = Http.Get(ImgUrl ?? "");
        yield return call;
        if (call.IsSuccess && Sprite.FromBitmap("avatar", call.Bytes) is { } picture)
        {
            SetAvatarSprite(picture);
            HideLoadingWheel();
        }
        else
        {
            // Reached when the request fails and also when its bytes do not make a sprite; the
            // fallback text serves when the call carries no error of its own.
            PlatformLog.Error(call.Error ?? "The avatar is not a picture.");
        }
    }
}
