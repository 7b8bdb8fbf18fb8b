namespace Brindlepop.Game.Core;

/// <summary>Shows how many balls were just added, and uncovers the third waiting bubble.</summary>
public sealed class Box_animation : Component
{
    /// <summary>The key of the number of balls in the data of the message.</summary>
    public const string BallsAdded = "0";

    /// <summary>The label of the balls added.</summary>
    public required Node object_move { get; init; }

    /// <summary>The cover over the third bubble.</summary>
    public required Node groupball { get; init; }

    public void NotifyMove(Notification notification)
    {
        object_move.SetActive(true);
        object_move.Get<Label>().Text = $"+ {notification.data![BallsAdded]}";
        CallLater(nameof(HideObjectMove), 1);
    }

    public void HideObjectMove() => object_move.SetActive(false);

    public void StartBreak()
    {
        SoundBase.Play(s => s.Obstaclecrack);
        if (groupball.IsActive)
            mainscript.Instance.explode(EffectId.Rock, groupball.Position, limitsound: true);
        groupball.SetActive(false);
    }

    protected override void OnStart() => NotificationCenter.DefaultCenter.AddObserver(this, Messages.NotifyMove);
}
