namespace Com.Tarvosk.BlockPuzzle.Modals;

/// <summary>A popup outside the game's flow: it belongs to no HUD, lies above everything, and stays through a change of scene.</summary>
public abstract class SystemPopup : Component, IPressGate
{
    readonly SceneObject body = Group.Of().Stretch();
    bool isOpen;

    // Like any popup, it takes presses from the moment it has opened until a button closes it.
    bool IPressGate.TakesPresses => isOpen;

    /// <param name="content">Its buttons come from <see cref="Closing"/>.</param>
    protected void Present(string title, INode content)
    {
        Popup.Create(body, title, content);
        this.Stretch().OnCanvas(Layers.System).Containing(new Box(Palette.Dimmer).FillScreen().Catching(), body);
        Scenes.KeepAcrossScenes(Scenes.Add(this));
        Popup.PopIn(this, body).OnComplete(() => isOpen = true);
    }

    /// <summary>Makes a button close the popup. Only the first click on any such button counts.</summary>
    protected Button Closing(Button button, Action? onClick = null)
    {
        button.Clicked += () =>
        {
            isOpen = false;
            this.TweenOpacity(0, Popup.CloseSeconds).OnComplete(Node.Destroy);
            onClick?.Invoke();
        };
        return button;
    }
}
