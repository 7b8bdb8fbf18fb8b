namespace Brindlepop.Game.Meta;

/// <summary>One thing that a <see cref="MiniGame"/> can give.</summary>
public class MiniGame_Reward : Component
{
    /// <summary>The entry's weight in the draw.</summary>
    public float Probability = 1;

    /// <summary>The entry moves under the object that shows it.</summary>
    public bool _AttachToCaller = true;

    /// <summary>Winning it stops the rounds.</summary>
    public bool _EndGame;

    public Action<MiniGame_Reward>? _OnRewarded, _OnRespin;

    /// <summary>The entry has been won.</summary>
    public virtual void Execute(MiniGame game, Node? parent = null)
    {
        if (_EndGame)
            game._Controller?.StopGame();
        _OnRewarded?.Invoke(this);
    }

    /// <summary>The round after the one that it was won in begins.</summary>
    public virtual void Execute2(MiniGame game, Node? parent = null) => _OnRespin?.Invoke(this);

    public virtual void Show(Node? parent)
    {
        if (_AttachToCaller)
            parent?.Add(Node);
        Node.SetActive(true);
    }

    public virtual void Hide() => Node.SetActive(false);
}
