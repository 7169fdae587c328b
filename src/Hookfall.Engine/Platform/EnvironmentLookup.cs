namespace Hookfall.Engine.Platform;

/// <summary>Reads one environment variable; injected so tests can pose as any machine.</summary>
public delegate string? EnvironmentLookup(string name);
