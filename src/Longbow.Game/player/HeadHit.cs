using Longbow.Engine;

namespace Longbow.Game;

/// <summary>An enemy's health lives on its "Head" child; an arrow in the head takes 1000.</summary>
public class HeadHit : Behaviour
{
    public int health = 100;
}
