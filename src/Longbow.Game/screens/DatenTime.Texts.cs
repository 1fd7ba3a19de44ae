namespace Longbow.Game;

public partial class DatenTime
{
    static readonly TextRow DailyRewardRow = new("DAILY GIFTS",
        es: "REGALOS DIARIOS", ru: "ЕЖЕДНЕВНЫЕ ПОДАРКИ", pt: "PRESENTES DIÁRIOS", ar: "الهدايا اليومية",
        pl: "CODZIENNE PREZENTY", fr: "CADEAUX QUOTIDIENS", nl: "DAGELIJKSE CADEAUS", de: "TÄGLICHE GESCHENKE",
        tr: "GÜNLÜK HEDİYELER", zh: "每日礼物", it: "REGALI GIORNALIERI", ja: "デイリーギフト");

    static readonly TextRow ClaimRow = new("CLAIM",
        es: "RECLAMAR", ru: "ЗАБРАТЬ", pt: "RESGATAR", ar: "استلام", pl: "ODBIERZ", fr: "RÉCUPÉRER", nl: "OPHALEN",
        de: "ABHOLEN", tr: "AL", zh: "领取", it: "RISCUOTI", ja: "受け取る");

    static readonly TextRow DoubleCoinsRow = new("DOUBLE COINS",
        es: "DUPLICAR MONEDAS", ru: "УДВОИТЬ МОНЕТЫ", pt: "DOBRAR MOEDAS", ar: "مضاعفة العملات", pl: "PODWÓJ MONETY",
        fr: "DOUBLER LES PIÈCES", nl: "MUNTEN VERDUBBELEN", de: "MÜNZEN VERDOPPELN", tr: "2 KAT ALTIN",
        zh: "双倍金币", it: "RADDOPPIA MONETE", ja: "コイン2倍");

    static readonly TextRow ClaimedRow = new("Claimed",
        es: "Reclamado", ru: "Получено", pt: "Resgatado", ar: "تم الاستلام", pl: "Odebrano", fr: "Récupéré",
        nl: "Opgehaald", de: "Abgeholt", tr: "Alındı", zh: "已领取", it: "Riscosso", ja: "受取済み");

    // Shown before the day's number, so the word must read well in front of it.
    static readonly TextRow DayRow = new("Day",
        es: "Día", ru: "День", pt: "Dia", ar: "يوم", pl: "Dzień", fr: "Jour", nl: "Dag", de: "Tag", tr: "Gün",
        zh: "天", it: "Giorno", ja: "日");

    static readonly TextRow TodayRow = new("Today",
        es: "Hoy", ru: "Сегодня", pt: "Hoje", ar: "اليوم", pl: "Dzisiaj", fr: "Aujourd'hui", nl: "Vandaag",
        de: "Heute", tr: "Bugün", zh: "今天", it: "Oggi", ja: "今日");

    string getdailyRewardTextText() => DailyRewardRow.For(Device.Language);
    string getclaimText() => ClaimRow.For(Device.Language);
    string getdoublecoinstxtText() => DoubleCoinsRow.For(Device.Language);
    string getClaimedText() => ClaimedRow.For(Device.Language);
    string getDayText() => DayRow.For(Device.Language);
    string getTodayText() => TodayRow.For(Device.Language);
}
