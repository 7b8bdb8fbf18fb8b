namespace Brindlepop.Game.Core;

/// <summary>The effects and floating texts that the in-level controller shows.</summary>
public sealed record LevelTemplates
{
    public required IReadOnlyDictionary<EffectId, Template> Explode_pref { get; init; }

    /// <summary>The ordinary pop, which comes from the pool.</summary>
    public Template Explode_prefab => Explode_pref[EffectId.Pop];

    /// <summary>The score of a group.</summary>
    public required Template popupScore_plus { get; init; }

    /// <summary>The score of one bubble.</summary>
    public required Template popScore_prefab { get; init; }

    /// <summary>A rescued baby, with its icon.</summary>
    public required Template Baby_prefab { get; init; }

    /// <summary>The praise for a rescue.</summary>
    public required Template popBaby_prefab { get; init; }

    /// <summary>A spike switches.</summary>
    public required Template fish_prefab { get; init; }

    /// <summary>A morph bubble takes a new colour.</summary>
    public required Template RandomEffect_prefab { get; init; }

    /// <summary>A lock boost makes a bubble harmless.</summary>
    public required Template FrezenEffect_prefab { get; init; }
}
