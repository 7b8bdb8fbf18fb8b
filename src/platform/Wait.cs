namespace Brindlepop.Platform;

/// <summary>What a timed routine waits for before its next step.</summary>
public readonly struct Wait;
