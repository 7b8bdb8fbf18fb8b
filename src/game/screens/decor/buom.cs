namespace Brindlepop.Game.Screens;

/// <summary>A butterfly's flight: to the right on a sine path, and round again.</summary>
public sealed class buom : Component
{
    const float Edge = 500, Flutter = 5;

    /// <summary>The phase of the sine, its step, and the step to the right.</summary>
    float agle, speedy, speedx;

    protected override void OnStart() => ChoosePath();

    protected override void OnStep()
    {
        agle += speedy;
        Node.LocalPosition += new Vector2(speedx, MathF.Sin(agle) * Flutter);
        if (Node.LocalPosition.X <= Edge)
            return;

        Node.LocalPosition = new(-Edge, Rand.Between(-200, 299));
        ChoosePath();
    }

    void ChoosePath() => (speedx, speedy, agle) = (Rand.Range(0.8f, 2), Rand.Range(0.01f, 0.08f), Rand.Below(90));
}
