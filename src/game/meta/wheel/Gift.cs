namespace Brindlepop.Game.Meta;

/// <summary>The gift box behind each gate, which opens on the boost that its video gave.</summary>
public sealed class Gift : Component
{
    /// <summary>The name by which a watched video finds the box.</summary>
    public const string NodeName = "Gift_Box";

    /// <summary>The names of the rig's animations.</summary>
    public const string Idle = "idle", Rainbow = "rainbow", Dragon = "dragon", ThreeBall = "three_ball";

    public Node btn_get = null!, btn_ok = null!;

    RigView box = null!;

    /// <summary>Opens the box on a rainbow (0), a dragon (1) or a third bubble (2).</summary>
    public void SetAni(int id)
    {
        btn_get.SetActive(false);
        box.StartLoops = false;
        box.StartAnimation = id switch { 0 => Rainbow, 1 => Dragon, 2 => ThreeBall, _ => box.StartAnimation };
        btn_ok.SetActive(true);
        box.Restart();
    }

    protected override void OnStart() => box = Node.Get<RigView>();
}
