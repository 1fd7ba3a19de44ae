/*
 * Looks up the level caption's word in the device's language at each press.
 */
namespace Longbow.Game;

public partial class LevelNumber
{
    string getleveltext() => CommonTexts.Level.For(Device.Language);
}
