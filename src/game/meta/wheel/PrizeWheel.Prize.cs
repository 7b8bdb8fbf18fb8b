namespace Brindlepop.Game.Meta;

// Paying and showing the prize. It is stored from the moment that it is picked, so that no spin is ever lost.
public partial class PrizeWheel
{
    const float PopupDelay = 0.5f, PopupSeconds = 3;

    /// <summary>The prize popup, with a <see cref="ClipPlayer"/> and a <see cref="Speaker"/>.</summary>
    public Node PopupItem = null!;

    public Picture PopupIcon = null!;
    public Label PopupAmount = null!;

    /// <summary>The picture and the words for each prize.</summary>
    public Sprite[] icons = [];

    public string[] numb_item = [];

    /// <summary>The object with the economy that grants the prizes.</summary>
    public static Node ResultObj => InitScript.Instance.Node;

    /// <summary>Pays a prize and shows it for a moment.</summary>
    public Routine LuckyReward(int id)
    {
        _Controller?.spinning = false;
        Pay(id);

        var entrance = PopupItem.Get<ClipPlayer>();
        entrance.Rewind();
        (PopupIcon.Sprite, PopupAmount.Text) = (icons[id], numb_item[id]);
        PopupItem.SetActive(true);
        yield return Wait.Seconds(PopupDelay);

        SoundBase.Play(PopupItem.Find<Speaker>());
        entrance.Play();
        yield return Wait.Seconds(PopupSeconds);

        PopupItem.SetActive(false);
        game_controller.current.KeepPop = false;
    }

    public void closePopup()
    {
        if (!mIsPlaying)
            popupcontroller.instance.PreviousPage();
    }

    /// <summary>Pays the prize of a spin that was cut short, if there was one.</summary>
    public void PayOwedPrize()
    {
        var id = Prefs.GetInt(PrefKeys.OwedPrize, fallback: -1);
        if (numb_item.ElementAtOrDefault(id) is not { } prize)
            return;

        Pay(id);
        Notice.Show($"Your last spin won: {prize}");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        PopupItem.SetActive(false);
        PayOwedPrize();
    }

    protected override void OnDisable() => StopPlay();

    /// <summary>Saved in the same frame as what the spin cost: either both are stored or neither is.</summary>
    static void Owe(int id)
    {
        Prefs.SetInt(PrefKeys.OwedPrize, id);
        Prefs.Save();
    }

    static void Pay(int id)
    {
        Prefs.Delete(PrefKeys.OwedPrize);
        ResultObj.Get<InitScript>().LuckyWheelResult(id);
        ConfigManager.instance.TimesSpin++;
        ConfigManager.instance.CheckMissionSpin();
        Prefs.Save();
    }
}
