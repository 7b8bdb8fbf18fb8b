namespace Brindlepop.Game.Screens;

/// <summary>A developer's overlay: the smoothed frame time, along the top of the canvas that it is put on.</summary>
public sealed class FPSDisplay : Component
{
    const float Smoothing = 0.1f, ShareOfHeight = 0.02f;

    readonly Label label = new() { Align = TextAlign.Left, Wraps = false };
    float deltaTime;

    protected override void OnStart()
    {
        label.FontSize = MathF.Floor(Node.Size.Y * ShareOfHeight);
        Node.Add(new Node("FPS").Sized(0, label.FontSize).FullWidth()
            .Pivoted(Anchors.Top).At(Anchors.Top, 0, 0).With(label));
    }

    protected override void OnFrame()
    {
        deltaTime += (Time.Delta - deltaTime) * Smoothing;
        label.Text = $"{deltaTime * 1000:0.0} ms ({1 / deltaTime:0.} fps)";
    }
}
