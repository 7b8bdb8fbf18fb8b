namespace Brindlepop.Game.Duel;

// The characters and the pops.
public sealed partial class multi_controller
{
    const float PopSeconds = 1;

    static readonly Dictionary<string, (string Once, string? Then)> actions = new()
    {
        ["turn_center"] = (char_action.Idle_Center, null),
        ["turn_left"] = (char_action.Idle_Left, null),
        ["turn_right"] = (char_action.Idle_Right, null),
        ["force_center"] = (char_action.Force_Center, char_action.Idle_Center),
        ["force_left"] = (char_action.Force_Left, char_action.Idle_Left),
        ["force_right"] = (char_action.Force_Right, char_action.Idle_Right),
    };

    int lastPopFrame = -1;

    /// <summary>The player's cat and the opponent's.</summary>
    public char_action Character = null!, Rival = null!;

    /// <summary>The pop effect, and the parent of its copies.</summary>
    public Template Explode_prefab { get; set; } = null!;

    public Node CanvasEffec = null!;

    /// <summary>Plays one of the character's turns or throws; any other name does nothing.</summary>
    public void CharAction(string? action)
    {
        // A turn is asked for at every move of the pointer, and would freeze the cat if it began anew each time.
        if (actions.TryGetValue(action ?? "", out var play) && Character.Skeleton.CurrentAnimation != play.Once)
            Play(Character, play.Once, play.Then);
    }

    /// <summary>Shows a pop. Those of one frame share one sound.</summary>
    public void explode(Vector2 position, int color)
    {
        var effect = ObjectPool.Spawn(Explode_prefab, CanvasEffec, CanvasEffec.ToLocal(position));
        EffectTemplates.Tint(effect, (BallColor)color);
        if (lastPopFrame != Time.Frame)
            SoundBase.Play(effect.Get<Speaker>());
        lastPopFrame = Time.Frame;
        Run(RecycleLater(effect));
    }

    static Routine RecycleLater(Node effect)
    {
        yield return Wait.Seconds(PopSeconds);
        ObjectPool.Recycle(effect);
    }

    static void Play(char_action cat, string once, string? then)
    {
        cat.Skeleton.Play(once, loop: false);
        if (then != null)
            cat.Skeleton.Queue(then, loop: true);
    }

    static void ShowOutcome(char_action cat, bool won) =>
        Play(cat, won ? char_action.Celeb : char_action.Lose, won ? char_action.Celeb_loop : char_action.Lose_loop);
}
