using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The battlefield behind the main scene's panels. The menu carries the chosen picture itself and is switched off
/// while a panel is open, so this copy of it (picture, tint and the picture's near scenery) stays behind them.
/// </summary>
public class MenuBackdrop : Behaviour
{
    public Image? menuPicture;
    public Image? sky, scenery, menuScenery;
    /// <summary>Small pictures that take the menu's tint (the settings' choice of battlefields).</summary>
    public Image[] previews = Array.Empty<Image>();

    Sprite[] _pictures = Array.Empty<Sprite>();
    Sprite[] _sceneries = Array.Empty<Sprite>();

    protected override void Start()
    {
        _pictures = new Sprite[WorldSprites.BackgroundCount];
        _sceneries = new Sprite[WorldSprites.BackgroundCount];
        for (int i = 0; i < _pictures.Length; i++)
        {
            _pictures[i] = World.Assets.Sprite(WorldSprites.Background(i));
            _sceneries[i] = World.Assets.Sprite(WorldSprites.Scenery(i));
        }
        Update();
    }

    protected override void Update()
    {
        if (menuPicture == null) return;
        if (sky != null)
        {
            sky.Sprite = menuPicture.Sprite;
            sky.Color = menuPicture.Color;
        }
        foreach (var preview in previews) preview.Color = menuPicture.Color;
        int chosen = Array.IndexOf(_pictures, menuPicture.Sprite);
        if (chosen < 0) return;
        if (scenery != null) scenery.Sprite = _sceneries[chosen];
        if (menuScenery != null) menuScenery.Sprite = _sceneries[chosen];
    }
}
