using System.Globalization;

namespace Brindlepop.Platform;

/// <summary>One line of typed text, shown on a label. A tap gives it the keyboard.</summary>
public sealed class TextField(Label label, Node? placeholder = null) : Control
{
    const int BlinkFrames = 30;

    public static TextField? Focused { get => field is { IsRunning: true } ? field : null; internal set; }

    /// <summary>The player pressed Enter.</summary>
    public event Action? Submitted;

    public int MaxLength { get; init; } = 32;

    /// <summary>At most <see cref="MaxLength"/> characters; a letter is never cut in two.</summary>
    public string Text { get; set => field = value[..LetterBoundaries(value).Last(end => end <= MaxLength)]; } = "";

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
            Text = WithoutLastLetter(Text);
        if (Input.Typed.Length > 0)
            Text += string.Concat(Input.Typed.Where(letter => !char.IsControl(letter)));
        if (Input.KeyPressed(Key.Enter))
            Submitted?.Invoke();
    }

    /// <summary>Drops the last letter as the player sees it, with its accents or the other half of its pair.</summary>
    static string WithoutLastLetter(string text) => text[..LetterBoundaries(text)[^2]];

    /// <summary>Where the letters begin, and the end of the text.</summary>
    static int[] LetterBoundaries(string text) => [.. StringInfo.ParseCombiningCharacters(text), text.Length];
}
