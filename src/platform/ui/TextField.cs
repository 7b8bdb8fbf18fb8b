namespace Brindlepop.Platform;

/// <summary>One line of typed text, shown on a label. A tap gives it the keyboard.</summary>
public sealed class TextField(Label label, Node? placeholder = null) : Control
{
    const int BlinkFrames = 30;

    public static TextField? Focused { get => field is { IsRunning: true } ? field : null; internal set; }

    /// <summary>The player pressed Enter.</summary>
    public event Action? Submitted;

    public int MaxLength { get; init; } = 32;

    public string Text { get; set => field = value.Length > MaxLength ? value[..MaxLength] : value; } = "";

    protected internal override void OnPointerDown(Vector2 point) => Focused = this;

    protected override void OnWake() => label.ReadsTags = false;

    protected override void OnFrame()
    {
        var focused = Focused == this;
        if (focused)
            TakeKeys();

        label.Text = Text;
        label.ShowsCaret = focused && Time.Frame / BlinkFrames % 2 == 0;
        placeholder?.SetActive(!focused && Text.Length == 0);
    }

    void TakeKeys()
    {
        if (Input.KeyPressed(Key.Backspace) && Text.Length > 0)
            Text = Text[..^1];
        if (Input.Typed.Length > 0)
            Text += string.Concat(Input.Typed.Where(letter => !char.IsControl(letter)));
        if (Input.KeyPressed(Key.Enter))
            Submitted?.Invoke();
    }
}
