/*
 * Words the map's captions in the device's language; Awake reads them once, so a later language
 * change leaves them standing.
 */
namespace Longbow.Game;

public partial class LevelSelection
{
    static readonly TextRow PlayRow = new("PLAY",
        es: "JUGAR", ru: "ИГРАТЬ", pt: "JOGAR", ar: "العب", pl: "GRAJ", fr: "JOUER", nl: "SPELEN", de: "SPIELEN",
        tr: "OYNA", zh: "开始", it: "GIOCA", ja: "プレイ");

    string getLevelNumberText() => CommonTexts.Level.For(Device.Language);
    string getplaysText() => PlayRow.For(Device.Language);
}
