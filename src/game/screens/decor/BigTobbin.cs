namespace Brindlepop.Game.Screens;

/// <summary>A large character whose rig and costume follow the stored character and costume.</summary>
public sealed class BigTobbin(Rig Char0, Rig Char1, Rig Char2, Rig Char3) : Component
{
    /// <summary>The rigs by character id. Character 0 is whichever rig the object was built with.</summary>
    readonly Rig[] characters = [Char0, Char1, Char2, Char3];

    public void ReloadTobbin() => Node.Get<RigView>().Skin = $"costumes_{game_controller.current.SkinId}";

    protected override void OnStart()
    {
        if (game_controller.current.CharId is >= 1 and <= 3 and var id)
            Node.Get<RigView>().Rig = characters[id];
        ReloadTobbin();
    }
}
