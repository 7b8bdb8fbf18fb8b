namespace Brindlepop.Platform;

/// <summary>A control that swells under the mouse, squashes when pressed and acts when released.</summary>
public class Button(Action? onClick = null) : Control
{
    const float HoverSeconds = 0.12f, PressSeconds = 0.06f, ReboundSeconds = 0.5f;

    static readonly Vector2 HoveredScale = new(1.04f), PressedScale = new(0.96f, 0.88f);

    /// <summary>Tells others than the button's own action of each click, before that action.</summary>
    public event Action? Clicked;

    /// <summary>Tells the look that <see cref="Interactable"/> has changed.</summary>
    public event Action<bool>? InteractableChanged;

    /// <summary>Off for a tap area with no look of its own, such as a whole screen.</summary>
    public bool Squashes { get; init; } = true;

    public override bool Interactable
    {
        get => base.Interactable;
        set
        {
            if (value == base.Interactable)
                return;
            base.Interactable = value;
            InteractableChanged?.Invoke(value);
        }
    }

    protected internal override void OnHover(bool over) =>
        Squash(over ? HoveredScale : Vector2.One, HoverSeconds, Ease.OutQuad);

    protected internal override void OnPointerDown(Vector2 point) => Squash(PressedScale, PressSeconds, Ease.OutQuad);

    protected internal override void OnPointerUp() => Squash(Vector2.One, ReboundSeconds, Ease.OutElastic);

    protected internal override void OnClick()
    {
        Clicked?.Invoke();
        onClick?.Invoke();
    }

    void Squash(Vector2 scale, float seconds, Ease ease)
    {
        if (Squashes)
            Tween.Squash(Node, scale, seconds, ease);
    }
}
