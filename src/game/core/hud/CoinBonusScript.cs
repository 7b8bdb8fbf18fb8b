namespace Brindlepop.Game.Core;

/// <summary>Counts the coin bonus up in its object's label once a video has multiplied it.</summary>
public sealed class CoinBonusScript : Component
{
    public void coinsx4() => Run(count_bonus());

    protected override void OnStart() => NotificationCenter.DefaultCenter.AddObserver(this, Messages.CoinsMultiplied);

    Routine count_bonus()
    {
        yield return Wait.NextFrame;
        var scores = Node.Get<Label>();
        for (var i = 0; i <= GamePlay.Instance.coins_bonus; i++)
        {
            scores.SetNumber(i);
            SoundBase.Play(s => s.scoring);
            yield return Wait.NextFrame;
        }

        scores.SetNumber(GamePlay.Instance.coins_bonus);
    }
}
