namespace Brindlepop.Platform;

/// <summary>A button that is on or off, and shows its mark while on. Its click action sees the new state.</summary>
public sealed class Toggle(Node mark, Action? onClick = null) : Button(onClick)
{
    public bool IsOn
    {
        get => mark.IsActive;
        set => mark.SetActive(value);
    }

    protected internal override void OnClick()
    {
        IsOn = !IsOn;
        base.OnClick();
    }
}
