namespace Brindlepop.Platform;

/// <summary>
/// A timed change of a node, from the value that it has when the change begins. It runs on a hidden node too and ends
/// with its removal. A later tween of the same property takes it over; the earlier one still completes on time.
/// </summary>
public sealed class Tween
{
    static readonly List<Tween> running = [];

    readonly Node node;
    readonly Property property;
    readonly float duration;
    readonly Ease ease;

    /// <summary>Reads the starting value once any delay is over, and returns what applies the eased progress.</summary>
    readonly Func<Action<float>> begin;

    Action<float>? apply;
    Action? completion;
    float elapsed;
    bool inRealTime, hasLetGo;

    Tween(Node node, Property property, float duration, Ease ease, Func<Action<float>> begin)
    {
        (this.node, this.property, this.duration, this.ease, this.begin) = (node, property, duration, ease, begin);
        running.Add(this);
    }

    enum Property
    {
        Other,
        Position,
        Rotation,
        Scale,
        Opacity,
        DrawnScale,
    }

    public bool IsRunning { get => field && node.Exists(); private set; } = true;

    /// <summary>Moves to a point of the world.</summary>
    public static Tween MoveTo(Node node, Vector2 target, float seconds, Ease ease = Ease.Linear) =>
        Between(node, Property.Position, seconds, ease, () => node.Position, target, value => node.Position = value);

    public static Tween MoveLocalTo(Node node, Vector2 target, float seconds, Ease ease = Ease.Linear) =>
        Between(node, Property.Position, seconds, ease,
            () => node.LocalPosition, target, value => node.LocalPosition = value);

    /// <summary>Moves through world points in straight legs, the ease spread over the whole way.</summary>
    public static Tween MoveAlong(Node node, IReadOnlyList<Vector2> points, float seconds, Ease ease = Ease.Linear)
    {
        Vector2[] stops = [.. points];
        return new(node, Property.Position, seconds, ease, () =>
        {
            Vector2[] path = [node.Position, .. stops];
            var length = path.Zip(stops, Vector2.Distance).Sum();
            return t => node.Position = t >= 1 ? path[^1] : PointAlong(path, t * length);
        });
    }

    /// <summary>Turns to a local angle by the shortest way.</summary>
    public static Tween RotateTo(Node node, float degrees, float seconds, Ease ease = Ease.Linear) =>
        new(node, Property.Rotation, seconds, ease, () =>
        {
            var turn = Geometry.TurnBetween(node.Rotation, degrees);
            return t => node.Rotation = degrees - turn * (1 - t);
        });

    public static Tween ScaleTo(Node node, Vector2 scale, float seconds, Ease ease = Ease.Linear) =>
        Between(node, Property.Scale, seconds, ease, () => node.Scale, scale, value => node.Scale = value);

    public static Tween FadeTo(Node node, float opacity, float seconds, Ease ease = Ease.Linear) =>
        Between(node, Property.Opacity, seconds, ease,
            () => new(node.Opacity), new(opacity), value => node.Opacity = value.X);

    /// <summary>Hands the eased progress, from 0 to 1, to a callback for as long as the node exists.</summary>
    public static Tween Progress(Node node, float seconds, Ease ease, Action<float> apply) =>
        new(node, Property.Other, seconds, ease, () => apply);

    /// <summary>Ends every tween of a node where it stands, without their completions.</summary>
    public static void CancelAll(Node node)
    {
        foreach (var tween in running)
        {
            if (tween.node == node)
                tween.Cancel();
        }
    }

    public Tween After(float delay)
    {
        elapsed = -delay;
        return this;
    }

    /// <summary>Runs at full speed however the game's time is scaled.</summary>
    public Tween InRealTime()
    {
        inRealTime = true;
        return this;
    }

    public Tween Then(Action done)
    {
        completion += done;
        return this;
    }

    /// <summary>
    /// On completion calls the named method, which a component of <paramref name="receiver"/> must have.
    /// </summary>
    public Tween Then(Node receiver, string method, object? argument = null) => Then(() =>
    {
        if (receiver.Exists() && !NamedCalls.Send(receiver, method, argument))
            throw new MissingMethodException($"No component of '{receiver}' has the method {method}.");
    });

    /// <summary>Stops changing the node, but still completes on time.</summary>
    public void LetGo() => hasLetGo = true;

    public void Cancel() => IsRunning = false;

    internal static Tween Squash(Node node, Vector2 scale, float seconds, Ease ease) =>
        Between(node, Property.DrawnScale, seconds, ease,
            () => node.DrawnScale, scale, value => node.DrawnScale = value).InRealTime();

    internal static void AdvanceAll(Node? within = null)
    {
        // Tweens that a completion starts wait for the next frame.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i].IsRunning && (within == null || running[i].node.IsWithin(within)))
                running[i].Advance();
        }

        running.RemoveAll(static tween => !tween.IsRunning);
    }

    internal static void Reset() => running.Clear();

    static Tween Between(
        Node node, Property property, float seconds, Ease ease,
        Func<Vector2> read, Vector2 to, Action<Vector2> write) =>
        new(node, property, seconds, ease, () =>
        {
            var from = read();
            return t => write(t == 1 ? to : Vector2.Lerp(from, to, t));
        });

    static Vector2 PointAlong(Vector2[] path, float distance)
    {
        for (var i = 1; i < path.Length; i++)
        {
            var leg = Vector2.Distance(path[i - 1], path[i]);
            if (distance < leg)
                return path[i - 1].MovedTowards(path[i], distance);
            distance -= leg;
        }

        return path[^1];
    }

    void Advance()
    {
        elapsed += inRealTime ? Time.RealDelta : Time.Delta;
        if (elapsed < 0)
            return;

        try
        {
            var finished = elapsed + Time.Slack >= duration;
            apply ??= TakeOver();
            if (!hasLetGo)
                apply(finished ? 1 : ease.At(elapsed / duration));
            if (!finished)
                return;

            IsRunning = false;
            completion?.Invoke();
        }
        catch (Exception exception)
        {
            IsRunning = false;
            Log.Fault(exception);
        }
    }

    Action<float> TakeOver()
    {
        foreach (var other in running)
        {
            if (other.node == node && other.property == property && property != Property.Other && other.apply != null)
                other.LetGo();
        }

        return begin();
    }
}
