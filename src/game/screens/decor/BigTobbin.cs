namespace Brindlepop.Game.Screens;

/// <summary>A large character whose rig and costume follow the stored character and costume.</summary>
public sealed class BigTobbin(Rig Char0, Rig Char1, Rig Char2, Rig Char3) : Component
{
    /// <summary>The rigs by character id. Character 0 is whichever rig the object was built with.</summary>
    readonly Rig[] characters = [Char0, Char1, Char2, Char3];

    /// <summary>Puts on the stored costume. One that the rig lacks, from a damaged profile, leaves it as it is.</summary>
    public void ReloadTobbin()
    {
        var view = Node.Get<RigView>();
        var costume = $"costumes_{game_controller.current.SkinId}";
        if (view.HasSkin(costume))
            view.Skin = costume;
        else
            Log.Warn($"{Node.Name} has no costume '{costume}'; it keeps its own.");
    }

    protected override void OnStart()
    {
        if (game_controller.current.CharId is >= 1 and <= 3 and var id)
            Node.Get<RigView>().Rig = characters[id];
        ReloadTobbin();
    }
}
