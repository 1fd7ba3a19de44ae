namespace Longbow.Game;

/// <summary>What a campaign level script tells the battle's presentation: whether it has anyone left to send.</summary>
public interface ILevelProgress
{
    /// <summary>True once no further enemy or wave will come, so clearing the field ends the level.</summary>
    bool NothingMoreToSend { get; }
}
