namespace Brindlepop.Game.Meta;

/// <summary>A game of chance over a weighted list of rewards.</summary>
public class MiniGame : Component
{
    /// <summary>Decides who may play. Without one, the game plays whenever it is asked.</summary>
    public MiniGame_Controller? _Controller;

    /// <summary>The parent of the reward entries.</summary>
    public Node _Rewards = null!;

    public bool _SetupGameOnEnable;

    /// <summary>The set-up is done.</summary>
    public Action? _OnStart;

    /// <summary>The rewards in play.</summary>
    public List<MiniGame_Reward> mRewards { get; } = [];

    protected float TotalWeight => mRewards.Sum(reward => reward.Probability);

    IEnumerable<MiniGame_Reward> AllEntries => _Rewards.AllInBranch<MiniGame_Reward>();

    public virtual void SetupGame()
    {
        ApplyLayout();
        _OnStart?.Invoke();
    }

    public virtual void ApplyLayout()
    {
        mRewards.Clear();
        mRewards.AddRange(AllEntries);
        FilterRewards();
        mRewards.ForEach(reward => reward.Hide());
        mRewards.RemoveAll(reward => reward.Probability <= 0);
    }

    public virtual void FilterRewards() { }

    public virtual bool CanPlayAnotherRound() => true;

    public virtual void StartRound() { }

    public virtual void CancelRound() { }

    /// <summary>Draws a reward and takes it out of play. A choice without a reward is a blank of weight 1.</summary>
    public virtual MiniGame_Reward? GetRandomReward()
    {
        var left = Rand.Range(0, TotalWeight + Math.Max(0, NumChoices() - mRewards.Count));
        foreach (var reward in mRewards)
        {
            left -= reward.Probability;
            if (reward.Probability > 0 && left <= 0)
            {
                mRewards.Remove(reward);
                return reward;
            }
        }

        return null;
    }

    public virtual int NumChoices() => 0;

    public void TryPlayingRound()
    {
        if (_Controller != null)
            _Controller.ValidateRound();
        else
            StartRound();
    }

    /// <summary>Gives the entry of that name a new weight, which puts it in play or takes it out.</summary>
    public void SetRewardPriority(string name, float probability)
    {
        if (mRewards.Concat(AllEntries).FirstOrDefault(entry => entry.Node.Name == name) is not { } reward)
            return;

        reward.Probability = probability;
        if (probability <= 0)
            mRewards.Remove(reward);
        else if (!mRewards.Contains(reward))
            mRewards.Add(reward);
    }

    public static void ShowObject(Node node) => node.SetActive(true);

    public static void HideObject(Node node) => node.SetActive(false);

    protected override void OnEnable()
    {
        if (_SetupGameOnEnable)
            CallLater(nameof(SetupGame), 0);
    }
}
