namespace Longbow.Game;

/// <summary>Captions that several screens show with the same words.</summary>
public static class CommonTexts
{
    public static readonly TextRow Level = new("LEVEL",
        es: "NIVEL", ru: "УРОВЕНЬ", pt: "NÍVEL", ar: "مستوى", pl: "POZIOM", fr: "NIVEAU", nl: "NIVEAU",
        de: "NIVEAU", tr: "SEVİYE", zh: "水平", it: "LIVELLO", ja: "レベル");

    public static readonly TextRow Endless = new("ENDLESS",
        es: "INFINITO", ru: "БЕСКОНЕЧНЫЙ", pt: "INFINITO", ar: "بلا نهاية", pl: "BEZ KOŃCA", fr: "SANS FIN",
        nl: "ONEINDIG", de: "ENDLOS", tr: "SONSUZ", zh: "无尽", it: "INFINITA", ja: "エンドレス");

    /// <summary>The elite panel's card and the range's own title say the same.</summary>
    public static readonly TextRow CannonRange = new("CANNON RANGE",
        es: "CAMPO DE CAÑONES", ru: "ПУШЕЧНЫЙ ПОЛИГОН", pt: "CAMPO DE CANHÕES", ar: "ميدان المدفع", pl: "STRZELNICA ARMATNIA",
        fr: "CHAMP DE CANON", nl: "KANONBAAN", de: "KANONENPLATZ", tr: "TOP ATIŞ ALANI", zh: "火炮靶场", it: "POLIGONO DEI CANNONI",
        ja: "大砲演習場");
}
