namespace Brindlepop.Game.Bubbles;

/// <summary>A trapped baby, who struggles, cries or blinks by turns.</summary>
public sealed class targetanimation : Component
{
    const string Struggle = "struggle", Cry = "cry", Blink = "blink";

    // The three animations of each colour. Colours are skins of one rig, so at present all play the same.
    const string dut_xich_xanhlam = Struggle, khoc_xanhlam = Cry, nhay_mat_xanhlam = Blink;
    const string dut_xich_xanhla = Struggle, khoc_xanhla = Cry, nhay_mat_xanhla = Blink;
    const string dut_xich_do = Struggle, khoc_do = Cry, nhay_mat_do = Blink;
    const string dut_xich_vang = Struggle, khoc_vang = Cry, nhay_mat_vang = Blink;
    const string dut_xich_tim = Struggle, khoc_tim = Cry, nhay_mat_tim = Blink;
    const string dut_xich_hong = Struggle, khoc_hong = Cry, nhay_mat_hong = Blink;

    /// <summary>The plain colour of the baby's bubble.</summary>
    public BallColor ID { get; init; }

    /// <summary>The animation that was drawn last.</summary>
    public int stateID { get; private set; }

    public void change()
    {
        switch (ID)
        {
            case BallColor.blue: changeState_Blue(); break;
            case BallColor.green: changeState_Green(); break;
            case BallColor.red: changeState_red(); break;
            case BallColor.yellow: changeState_yellow(); break;
            case BallColor.violet: changeState_violet(); break;
            case BallColor.pink: changeState_pink(); break;
        }
    }

    public void changeState_Blue() => PlayOneOf(dut_xich_xanhlam, khoc_xanhlam, nhay_mat_xanhlam);

    public void changeState_Green() => PlayOneOf(dut_xich_xanhla, khoc_xanhla, nhay_mat_xanhla);

    public void changeState_red() => PlayOneOf(dut_xich_do, khoc_do, nhay_mat_do);

    public void changeState_yellow() => PlayOneOf(dut_xich_vang, khoc_vang, nhay_mat_vang);

    public void changeState_violet() => PlayOneOf(dut_xich_tim, khoc_tim, nhay_mat_tim);

    public void changeState_pink() => PlayOneOf(dut_xich_hong, khoc_hong, nhay_mat_hong);

    protected override void OnStart() => CallRepeatedly(nameof(change), 0, every: Rand.Between(3, 5));

    void PlayOneOf(params ReadOnlySpan<string> animations) =>
        Node.Get<RigView>().Play(animations[stateID = Rand.Below(animations.Length)], loop: true);
}
