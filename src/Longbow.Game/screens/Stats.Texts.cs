/*
 * Holds the captions of the statistics in thirteen languages, with one getter for each row. A
 * getter passes Device.Language to its row's For at the time of the call, so the language isn't
 * fixed when the static rows are built. The getters are private and return plain strings, leaving
 * it to the rest of the class to put them into labels.
 */
namespace Longbow.Game;

public partial class Stats
{
    /// <summary>
    /// A single string with a line break inside, so the heading takes two lines in one label. Each
    /// translation carries its own break, and a new one needs it too or the heading becomes a
    /// single line. The spaces around the break are part of the text.
    /// </summary>
    static readonly TextRow StatsPanelRow = new("PLAYER \n STATISTICS",
        es: "JUGADORA \n ESTADÍSTICAS", ru: "ИГРОК \n СТАТИСТИКА", pt: "JOGADORA \n ESTATISTICAS", ar: " الإحصاء\n لاعب",
        pl: "GRACZ \n STATYSTYKA", fr: "JOUEUSE \n STATISTIQUES", nl: "SPELER \n STATISTIQUES",
        de: "SPIELERIN \n STATISTIKEN", tr: "OYUNCU \n İSTATİSTİK", zh: "播放器 \n 统计", it: "GIOCATRICE \n STATISTICHE",
        ja: "プレーヤー \n 統計");

    static readonly TextRow HeadshotRow = new("HEAD SHOTS",
        es: "DISPAROS A LA CABEZA", ru: "ВЫСТРЕЛЫ В ГОЛОВУ", pt: "TIROS NA CABEÇA", ar: "إصابات الرأس",
        pl: "STRZAŁY W GŁOWĘ", fr: "TIRS À LA TÊTE", nl: "HOOFDSCHOTEN", de: "KOPFTREFFER", tr: "KAFA VURUŞLARI",
        zh: "爆头", it: "COLPI ALLA TESTA", ja: "ヘッドショット");

    static readonly TextRow AccuracyRow = new("ACCURACY",
        es: "PRECISIÓN", ru: "ТОЧНОСТЬ", pt: "PRECISÃO", ar: "الدقة", pl: "CELNOŚĆ", fr: "PRÉCISION",
        nl: "NAUWKEURIGHEID", de: "TREFFERQUOTE", tr: "İSABET", zh: "命中率", it: "PRECISIONE", ja: "命中率");

    static readonly TextRow DeathRow = new("DEATHS",
        es: "MUERTES", ru: "СМЕРТИ", pt: "MORTES", ar: "مرات الموت", pl: "ŚMIERCI", fr: "MORTS", nl: "KEER DOOD",
        de: "TODE", tr: "ÖLÜMLER", zh: "死亡", it: "MORTI", ja: "死亡数");

    static readonly TextRow ArrowsRow = new("ARROWS",
        es: "FLECHAS", ru: "СТРЕЛЫ", pt: "FLECHAS", ar: "الأسهم", pl: "STRZAŁY", fr: "FLÈCHES", nl: "PIJLEN",
        de: "PFEILE", tr: "OKLAR", zh: "箭矢", it: "FRECCE", ja: "矢");

    static readonly TextRow KillsRow = new("KILLS",
        es: "BAJAS", ru: "УБИЙСТВА", pt: "ABATES", ar: "القتلى", pl: "ZABÓJSTWA", fr: "ÉLIMINATIONS",
        nl: "VERSLAGEN", de: "BESIEGTE", tr: "ÖLDÜRMELER", zh: "击杀", it: "UCCISIONI", ja: "撃破数");

    static readonly TextRow MoneyEarnedRow = new("MONEY EARNED",
        es: "DINERO GANADO", ru: "ЗАРАБОТАНО", pt: "DINHEIRO GANHO", ar: "المال المكتسب", pl: "ZAROBIONE PIENIĄDZE",
        fr: "ARGENT GAGNÉ", nl: "GELD VERDIEND", de: "VERDIENTES GELD", tr: "KAZANILAN PARA", zh: "获得金钱",
        it: "DENARO GUADAGNATO", ja: "獲得マネー");

    /// <summary>
    /// Returns the heading with its line break still in it, unlike the other getters here, whose
    /// captions are single lines.
    /// </summary>
    string getstatspaneltext() => StatsPanelRow.For(Device.Language);
    string getheadshottext() => HeadshotRow.For(Device.Language);
    string getaccuracytext() => AccuracyRow.For(Device.Language);
    string getdeathtext() => DeathRow.For(Device.Language);
    string getarrowstext() => ArrowsRow.For(Device.Language);
    string getkillstext() => KillsRow.For(Device.Language);
    string getmoneyearnedtext() => MoneyEarnedRow.For(Device.Language);
}
