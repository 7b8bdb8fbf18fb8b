namespace Brindlepop.Game.Bubbles;

/// <summary>Shows a word of praise in its object's label for a moment.</summary>
public sealed class Perfect(params string[] str) : Component
{
    protected override void OnEnable()
    {
        Node.Get<Label>().Text = Rand.Pick(str);
        Run(PerfectAction());
    }

    Routine PerfectAction()
    {
        yield return Wait.Seconds(2);
        Node.SetActive(false);
    }
}
