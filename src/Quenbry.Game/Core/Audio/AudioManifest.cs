/*
 * Gives code compile-time names for sound rows. Each constant holds its own name through nameof,
 * so Button is "Button", and AudioManager.Play uses that string to look up the AudioManifestVO row
 * with the same id. Renaming a constant therefore changes the id, and the row has to change with
 * it: the code would still compile, but an id without a row starts no sound. Address, volume,
 * looping and mixer group come from the row.
 */
namespace Com.Tarvosk.Audio;

/// <summary>The ids of the sound rows that code refers to.</summary>
public static class AudioManifest
{
    /// <summary>
    /// AudioUtils.EnsureMusic checks whether this id is playing before it stops other music, so
    /// calling it again leaves the track running.
    /// </summary>
    public const string Music = nameof(Music);
    /// <summary>
    /// The fallback of ClickSound.PlayFor, used for a button whose object has no ClickSound. A
    /// ClickSound with a null id silences the button instead of falling back to this.
    /// </summary>
    public const string Button = nameof(Button);
    /// <summary>
    /// PlayDefaultCloseClick plays it as unique, so quick repeated closes do not stack the sound.
    /// </summary>
    public const string Close = nameof(Close);
    public const string ShapePick = nameof(ShapePick);
    public const string ShapePlace = nameof(ShapePlace);
    public const string StandardMatch = nameof(StandardMatch);
    public const string WinFireworksLoop = nameof(WinFireworksLoop);
    public const string Failed = nameof(Failed);
    public const string Revive = nameof(Revive);
    public const string SingleFire = nameof(SingleFire);
    public const string SingleLand = nameof(SingleLand);
    public const string HammerTravel = nameof(HammerTravel);
    public const string HammerSmash = nameof(HammerSmash);
    public const string SpinnerSpin = nameof(SpinnerSpin);
    public const string SpinnerReset = nameof(SpinnerReset);
    public const string BombFire = nameof(BombFire);
    public const string BombExplode = nameof(BombExplode);
    public const string MagnetCollect = nameof(MagnetCollect);
    public const string MagnetAttract = nameof(MagnetAttract);
    public const string GiftMatch = nameof(GiftMatch);
    public const string GiftLand = nameof(GiftLand);
    public const string RocketMatch = nameof(RocketMatch);
    public const string RocketTravel = nameof(RocketTravel);
    public const string RocketExplode = nameof(RocketExplode);
    public const string LightningStrike = nameof(LightningStrike);
    public const string RainbowMatch = nameof(RainbowMatch);
    public const string RainbowHum = nameof(RainbowHum);
    public const string RainbowSpawn = nameof(RainbowSpawn);
    public const string RainbowDrop = nameof(RainbowDrop);
    public const string StarMatch = nameof(StarMatch);
    public const string StarCollect = nameof(StarCollect);
    public const string IceShatter = nameof(IceShatter);
    public const string MailboxLetter = nameof(MailboxLetter);
    public const string MailboxCollect = nameof(MailboxCollect);
    public const string BoomboxCollect = nameof(BoomboxCollect);
    /// <summary>
    /// The two piano sounds have separate ids, so a unique play of one is not held back by the
    /// other.
    /// </summary>
    public const string PianoPlay1 = nameof(PianoPlay1);
    public const string PianoPlay2 = nameof(PianoPlay2);
    public const string PianoClear = nameof(PianoClear);
    public const string DiamondClear = nameof(DiamondClear);
    public const string BeehiveBee = nameof(BeehiveBee);
    public const string BeehiveCollect = nameof(BeehiveCollect);
    public const string PopupOpen = nameof(PopupOpen);
    public const string Whoosh = nameof(Whoosh);
    public const string BookClear = nameof(BookClear);
    public const string ButterflyClear = nameof(ButterflyClear);
    public const string CoinCollect = nameof(CoinCollect);
    public const string GemClear = nameof(GemClear);
    public const string GoalComplete = nameof(GoalComplete);
    public const string LineBlast = nameof(LineBlast);
    public const string Poof = nameof(Poof);
    public const string SlotsSpin = nameof(SlotsSpin);
    public const string SnowmanClear = nameof(SnowmanClear);
    public const string Win = nameof(Win);
}
