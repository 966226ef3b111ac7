/*
 * Composes the settings popup from a well of four switch rows, a two-column grid of links and a
 * row with the player's id and its copy button. The constructor creates the controls and stores
 * them in their fields from inside the layout expression. Their states, texts and handlers come
 * later, from Init.
 */
namespace Com.Tarvosk.BlockPuzzle.Modals;

public sealed partial class SettingsModal
{
    /// <summary>
    /// Narrower than the popup's content by one medium space on each side, the margin the well
    /// keeps around its rows.
    /// </summary>
    const float RowWidth = Popup.ContentWidth - 2 * Space.Medium, RowHeight = 96;
    /// <summary>
    /// Two links and the one gap between them fill the content width exactly.
    /// </summary>
    const float LinkWidth = (Popup.ContentWidth - Space.Medium) / 2;

    public SettingsModal()
    {
        (copySprite, copiedSprite) = (Art.Sprite("icons/copy"), Art.Sprite("icons/check"));
        // Needs copySprite, so the sprites are loaded first.
        copyUidButton = new PushButton(Palette.Blue, 88, 84).Showing(copyUidButtonImage = new Image(copySprite).Sized(54));

        Popup.Create(this, "Settings",
            Column.Of(Space.Large,
                Panels.Well().Around(
                    Column.Of(Space.Medium,
                        SwitchRow("icons/music", "Music", musicToggle = new()),
                        SwitchRow("icons/sound", "Sounds", sfxToggle = new()),
                        SwitchRow("icons/vibrate", "Vibration", vibrateToggle = new()),
                        SwitchRow("icons/bell", "Notifications", notificationToggle = new())),
                    Space.Medium, Space.Medium),
                links = Grid.Of(columns: 2, new(LinkWidth, Buttons.SmallHeight), Space.Medium,
                    privacyButton = Link("Privacy"),
                    supportButton = Link("Support"),
                    termsButton = Link("Terms"),
                    manageAccountButton = Link("Account")),
                Row.Of(Space.Medium, uidText = Labels.Note().Literal().NoWiderThan(RowWidth - RowHeight), copyUidButton)),
            closeButton = Buttons.Close());
    }

    /// <summary>
    /// The icon and name are pinned left and the switch right within a fixed width, so the switches
    /// line up however long the names are.
    /// </summary>
    static SceneObject SwitchRow(string icon, string name, CustomToggleComponent toggle) =>
        Group.Of(
            Row.Of(Space.Medium, Panels.Pill(Palette.Blue).Sized(RowHeight).Containing(Art.Image(icon, 64)), Labels.Subheading(name)).Pin(Anchor.Left),
            toggle.Pin(Anchor.Right)).Sized(RowWidth, RowHeight);

    static Button Link(string name) => Buttons.Secondary(name, LinkWidth, Buttons.SmallHeight);
}
