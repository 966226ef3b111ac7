namespace Vantrel.UI;

/// <summary>A button for something that the player may use during a game. It refreshes whenever its owner's state is broadcast.</summary>
public abstract class BasePowerUpButton : BaseGameComponent
{
    protected const string IsOn = "IsOn";

    protected BasePowerUpButton(Button button) => this.Sized(button.Node.Size).Containing(Button = button).With(Animator);

    public Button Button { get; }

    public Animator Animator { get; } = new();

    public virtual bool Interactable
    {
        get => Button.Interactable;
        set => Button.Interactable = value;
    }

    public abstract void OnGameStateChanged(int state);

    protected abstract void OnPowerUpClicked();

    protected void BaseInit(IGameStateOwner owner)
    {
        Button.AddSingleClickListener(OnPowerUpClicked);
        owner.RegisterOnGameStateChanged(OnGameStateChanged);
    }
}
