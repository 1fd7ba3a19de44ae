namespace Longbow.Engine;

/// <summary>
/// A component's field that holds something the component made for itself to use again (a routine it restarts),
/// not part of its state in the game: a removed copy that is made again keeps it, and a fresh copy starts without
/// it instead of sharing its template's.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KeepAcrossLivesAttribute : Attribute
{
}
