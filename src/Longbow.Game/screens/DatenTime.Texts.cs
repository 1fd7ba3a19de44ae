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

    // Shown before the day's number, so the word must read well in front of it: Chinese and Japanese put their
    // own word after the number ("第2天", "2日目"), so they show "Day 2" as their daily calendars often do.
    static readonly TextRow DayRow = new("Day",
        es: "Día", ru: "День", pt: "Dia", ar: "يوم", pl: "Dzień", fr: "Jour", nl: "Dag", de: "Tag", tr: "Gün",
        zh: "Day", it: "Giorno", ja: "Day");

    static readonly TextRow TodayRow = new("Today",
        es: "Hoy", ru: "Сегодня", pt: "Hoje", ar: "اليوم", pl: "Dzisiaj", fr: "Aujourd'hui", nl: "Vandaag",
        de: "Heute", tr: "Bugün", zh: "今天", it: "Oggi", ja: "今日");

    // {0} hours and {1} minutes until the next gift unlocks. No-break spaces (\u00A0) hold the wait together, so
    // a long translation wraps before it rather than between a number and its unit; Japanese, which may break
    // between any two characters, puts it on a line of its own.
    static readonly TextRow NextGiftRow = new("Next gift in {0}\u00A0h\u00A0{1}\u00A0min",
        es: "Próximo regalo en {0}\u00A0h\u00A0{1}\u00A0min", ru: "Следующий подарок через {0}\u00A0ч\u00A0{1}\u00A0мин",
        pt: "Próximo presente em {0}\u00A0h\u00A0{1}\u00A0min", ar: "الهدية التالية بعد {0}\u00A0س\u00A0{1}\u00A0د",
        pl: "Następny prezent za {0}\u00A0godz.\u00A0{1}\u00A0min", fr: "Prochain cadeau dans {0}\u00A0h\u00A0{1}\u00A0min",
        nl: "Volgend cadeau over {0}\u00A0u\u00A0{1}\u00A0min", de: "Nächstes Geschenk in {0}\u00A0Std.\u00A0{1}\u00A0Min.",
        tr: "Sonraki hediye {0}\u00A0sa\u00A0{1}\u00A0dk sonra", zh: "下一份礼物：{0}\u00A0小时\u00A0{1}\u00A0分钟后", it: "Prossimo regalo tra {0}\u00A0h\u00A0{1}\u00A0min",
        ja: "次のギフトまで\n{0}\u00A0時間\u00A0{1}\u00A0分");

    // The next gift is due but unlocks only when the menu opens again.
    static readonly TextRow NextVisitRow = new("Next gift on your next visit",
        es: "Próximo regalo en tu próxima visita", ru: "Следующий подарок — при следующем входе",
        pt: "Próximo presente na sua próxima visita", ar: "الهدية التالية في زيارتك القادمة",
        pl: "Następny prezent przy kolejnej wizycie", fr: "Prochain cadeau à votre prochaine visite",
        nl: "Volgend cadeau bij je volgende bezoek", de: "Nächstes Geschenk bei deinem nächsten Besuch",
        tr: "Sonraki hediye bir sonraki ziyaretinde", zh: "下次来访时领取下一份礼物", it: "Prossimo regalo alla tua prossima visita",
        ja: "次のギフトは次回の訪問で");

    string getdailyRewardTextText() => DailyRewardRow.For(Device.Language);
    string getclaimText() => ClaimRow.For(Device.Language);
    string getdoublecoinstxtText() => DoubleCoinsRow.For(Device.Language);
    string getClaimedText() => ClaimedRow.For(Device.Language);
    string getDayText() => DayRow.For(Device.Language);
    string getTodayText() => TodayRow.For(Device.Language);
    string getNextGiftText() => NextGiftRow.For(Device.Language);
    string getNextVisitText() => NextVisitRow.For(Device.Language);
}
