/*
 * Holds the words of the weapons page, a row for each caption or bow description, and the getters
 * that pick the device language out of a row. The rows are static and shared, while each getter
 * asks for the language anew on every call. Button captions are fetched again whenever the page
 * sets one, but AddInList copies the ten descriptions into bowInfo during Start, and they stay in
 * the language of that moment. A description's position in that list is its bow's number, so rows,
 * getters and the order of the Add calls have to stay in step.
 */
namespace Longbow.Game;

public partial class WeaponsShop
{
    /// <summary>
    /// The English text is the positional argument; translations are matched by name, so their
    /// order is free. The note speaks of the arrows in general, which is why it can be written once
    /// and stay put while the player steps from bow to bow.
    /// </summary>
    static readonly TextRow InfoRow = new("Note that Not all the arrows work on ghost and mosters.",
        es: "Ten en cuenta que no todas las flechas funcionan contra fantasmas y monstruos.",
        ru: "Учтите, что не все стрелы действуют на призраков и монстров.",
        pt: "Observe que nem todas as flechas funcionam contra fantasmas e monstros.",
        ar: "لاحظ أن ليست كل الأسهم تؤثر في الأشباح والوحوش.",
        pl: "Pamiętaj, że nie wszystkie strzały działają na duchy i potwory.",
        fr: "Notez que toutes les flèches ne fonctionnent pas sur les fantômes et les monstres.",
        nl: "Let op: niet alle pijlen werken tegen geesten en monsters.",
        de: "Beachte, dass nicht alle Pfeile gegen Geister und Monster wirken.",
        tr: "Tüm okların hayaletlere ve canavarlara işlemediğini unutmayın.",
        zh: "注意：并非所有箭矢都对幽灵和怪物有效。",
        it: "Nota che non tutte le frecce funzionano su fantasmi e mostri.",
        ja: "すべての矢が幽霊やモンスターに効くわけではありません。");

    /// <summary>
    /// Caption for state 2. Start shows it without reading the ownership key, since the page opens
    /// on the bow stored as equipped. Pressing the button to equip writes the fixed EquipedCaption
    /// instead, so a newly equipped bow gets this translated form the next time it is brought on
    /// show.
    /// </summary>
    static readonly TextRow EquippedRow = new("EQUIPPED",
        es: "EQUIPADO", ru: "ЭКИПИРОВАНО", pt: "EQUIPADO", ar: "مُجهَّز", pl: "ZAŁOŻONY", fr: "ÉQUIPÉ", nl: "UITGERUST",
        de: "AUSGERÜSTET", tr: "KUŞANILDI", zh: "已装备", it: "EQUIPAGGIATO", ja: "装備中");

    /// <summary>
    /// Caption for state 1, owned but not equipped. It also follows a purchase at once: buying bow
    /// 3 with 7000 coins stores Owned, leaves 7000 - 6000 = 1000 and shows this row, and a second
    /// press is what equips the bow. A bow not yet owned shows its price in digits, which needs no
    /// translation.
    /// </summary>
    static readonly TextRow EquipRow = new("EQUIP",
        es: "EQUIPAR", ru: "ЭКИПИРОВАТЬ", pt: "EQUIPAR", ar: "تجهيز", pl: "ZAŁÓŻ", fr: "ÉQUIPER", nl: "UITRUSTEN",
        de: "AUSRÜSTEN", tr: "KUŞAN", zh: "装备", it: "EQUIPAGGIA", ja: "装備する");

    /// <summary>
    /// Start opens on bow 0 and marks it equipped when no bow type is stored, so a new player
    /// begins with this description. Its price works out as 0 * 2000 = 0.
    /// </summary>
    static readonly TextRow Bow0Row = new("The regular bow from which you can shoot the enemies.",
        es: "El arco regular desde el que puedes disparar a los enemigos.",
        ru: "Обычный лук, с которого можно стрелять по врагам.",
        pt: "O arco regular a partir do qual você pode atirar nos inimigos.",
        ar: "القوس المنتظم الذي يمكنك من خلاله إطلاق النار على الأعداء.",
        pl: "Zwykły łuk, z którego możesz strzelać do wrogów.",
        fr: "L'arc régulier à partir duquel vous pouvez tirer sur les ennemis.",
        nl: "De reguliere boog van waaruit je de vijanden kunt beschieten.",
        de: "Der normale Bogen, von dem aus Sie die Feinde abschießen können.",
        tr: "Düşmanları vurabileceğiniz normal yay.",
        zh: "可以用来射击敌人的常规弓箭。",
        it: "L'arco regolare da cui puoi sparare ai nemici.",
        ja: "敵を撃つことができる通常の弓。");

    /// <summary>
    /// Only a description: the page takes no behaviour from it, so a change to what the arrows do
    /// has to be carried into each language by hand.
    /// </summary>
    static readonly TextRow Bow1Row = new("The bow releases the fire arrow's.",
        es: "El arco dispara flechas de fuego.", ru: "Лук стреляет огненными стрелами.",
        pt: "O arco dispara flechas de fogo.", ar: "يطلق القوس سهامًا نارية.", pl: "Łuk wypuszcza ogniste strzały.",
        fr: "L'arc tire des flèches de feu.", nl: "De boog schiet vuurpijlen.", de: "Der Bogen verschießt Feuerpfeile.",
        tr: "Yay ateşli oklar fırlatır.", zh: "这把弓射出火焰箭。", it: "L'arco scocca frecce di fuoco.",
        ja: "炎の矢を放つ弓。");

    /// <summary>
    /// The number of arrows is part of the sentence, a word in most languages and the digit 2 in
    /// Japanese. panelInfo shows the string as it stands, so a {0} put here would appear literally.
    /// </summary>
    static readonly TextRow Bow2Row = new("The bow releases two arrow's at a time.",
        es: "El arco dispara dos flechas a la vez.", ru: "Лук выпускает две стрелы за раз.",
        pt: "O arco dispara duas flechas de uma vez.", ar: "يطلق القوس سهمين في وقت واحد.",
        pl: "Łuk wypuszcza dwie strzały naraz.", fr: "L'arc tire deux flèches à la fois.",
        nl: "De boog schiet twee pijlen tegelijk.", de: "Der Bogen verschießt zwei Pfeile auf einmal.",
        tr: "Yay aynı anda iki ok fırlatır.", zh: "这把弓一次射出两支箭。", it: "L'arco scocca due frecce alla volta.",
        ja: "一度に2本の矢を放つ弓。");

    /// <summary>
    /// Ends up at bowInfo[3]. panelInfo checks the bow's number against the list's count before
    /// reading, so until Start has filled the list the panel keeps the text it had.
    /// </summary>
    static readonly TextRow Bow3Row = new("The bow releases arrow's which freezes the enemy.",
        es: "El arco dispara flechas que congelan al enemigo.", ru: "Лук выпускает стрелы, замораживающие врага.",
        pt: "O arco dispara flechas que congelam o inimigo.", ar: "يطلق القوس سهامًا تجمّد العدو.",
        pl: "Łuk wypuszcza strzały, które zamrażają wroga.", fr: "L'arc tire des flèches qui gèlent l'ennemi.",
        nl: "De boog schiet pijlen die de vijand bevriezen.", de: "Der Bogen verschießt Pfeile, die den Feind einfrieren.",
        tr: "Yay düşmanı donduran oklar fırlatır.", zh: "这把弓射出能冰冻敌人的箭。",
        it: "L'arco scocca frecce che congelano il nemico.", ja: "敵を凍らせる矢を放つ弓。");

    /// <summary>
    /// The translations follow the sense, not the wording: the English says "some kind of spell",
    /// the others simply a spell. The kill in one hit is the part that each of them must keep.
    /// </summary>
    static readonly TextRow Bow4Row = new("The arrow released is infused with some kind of spell to kill enemy with one hit.",
        es: "La flecha está imbuida de un hechizo que mata al enemigo de un solo golpe.",
        ru: "Стрела заряжена заклинанием, которое убивает врага с одного попадания.",
        pt: "A flecha é imbuída de um feitiço que mata o inimigo com um só golpe.",
        ar: "السهم مشبع بتعويذة تقتل العدو بضربة واحدة.",
        pl: "Strzała jest nasycona zaklęciem, które zabija wroga jednym trafieniem.",
        fr: "La flèche est imprégnée d'un sort qui tue l'ennemi en un seul coup.",
        nl: "De pijl is doordrenkt met een spreuk die de vijand met één treffer doodt.",
        de: "Der Pfeil trägt einen Zauber, der den Feind mit einem Treffer tötet.",
        tr: "Ok, düşmanı tek vuruşta öldüren bir büyüyle doludur.",
        zh: "箭矢附有咒语，一击即可杀死敌人。",
        it: "La freccia è intrisa di un incantesimo che uccide il nemico con un colpo.",
        ja: "一撃で敵を倒す呪文が込められた矢。");

    /// <summary>
    /// Two facts have to survive a rewording in each language: the poison, and that it reaches
    /// enemies near the target.
    /// </summary>
    static readonly TextRow Bow5Row = new("The bow has an arrow dipped in poison and affects nearby enemies.",
        es: "El arco tiene una flecha empapada en veneno que afecta a los enemigos cercanos.",
        ru: "Стрела этого лука смочена ядом и поражает ближайших врагов.",
        pt: "O arco tem uma flecha embebida em veneno que afeta os inimigos próximos.",
        ar: "للقوس سهم مغموس بالسم يصيب الأعداء القريبين.",
        pl: "Łuk ma strzałę zanurzoną w truciźnie, która działa na pobliskich wrogów.",
        fr: "L'arc a une flèche trempée dans le poison qui touche les ennemis proches.",
        nl: "De boog heeft een in gif gedoopte pijl die nabije vijanden treft.",
        de: "Der Bogen hat einen in Gift getauchten Pfeil, der nahe Feinde trifft.",
        tr: "Yayın zehre batırılmış oku yakındaki düşmanları da etkiler.",
        zh: "这把弓的箭浸过毒药，会波及附近的敌人。",
        it: "L'arco ha una freccia intinta nel veleno che colpisce i nemici vicini.",
        ja: "毒を塗った矢で、近くの敵にも効く弓。");

    /// <summary>
    /// Joins the claims of Bow1Row and Bow2Row, fire and two arrows at once, but shares no text
    /// with them; a new term for fire arrows has to be entered in both this row and Bow1Row.
    /// </summary>
    static readonly TextRow Bow6Row = new("The bow has speciality of releasing two fire arrows.",
        es: "La especialidad del arco es disparar dos flechas de fuego.",
        ru: "Особенность этого лука — две огненные стрелы за выстрел.",
        pt: "A especialidade do arco é disparar duas flechas de fogo.",
        ar: "يتميز القوس بإطلاق سهمين ناريين.",
        pl: "Specjalnością tego łuku są dwie ogniste strzały naraz.",
        fr: "La spécialité de l'arc : tirer deux flèches de feu.",
        nl: "De specialiteit van de boog is het schieten van twee vuurpijlen.",
        de: "Die Stärke dieses Bogens: zwei Feuerpfeile auf einmal.",
        tr: "Yayın özelliği iki ateşli ok fırlatmasıdır.",
        zh: "这把弓的特长是一次射出两支火焰箭。",
        it: "La specialità dell'arco è scoccare due frecce di fuoco.",
        ja: "2本の炎の矢を放つのが特長の弓。");

    /// <summary>
    /// One of the longer descriptions. The bow rows hold no line breaks, so wrapping is left to the
    /// bowText label, and a longer translation should be tried in the panel.
    /// </summary>
    static readonly TextRow Bow7Row = new("The bow has arrows which is powerful enough to kill all enemies in the way withut stopping.",
        es: "El arco tiene flechas tan poderosas que matan a todos los enemigos a su paso sin detenerse.",
        ru: "Стрелы этого лука так мощны, что убивают всех врагов на пути, не останавливаясь.",
        pt: "O arco tem flechas poderosas o bastante para matar todos os inimigos no caminho sem parar.",
        ar: "للقوس سهام قوية بما يكفي لقتل كل الأعداء في طريقها دون توقف.",
        pl: "Strzały tego łuku są tak potężne, że zabijają wszystkich wrogów na swojej drodze bez zatrzymania.",
        fr: "L'arc a des flèches assez puissantes pour tuer tous les ennemis sur leur passage sans s'arrêter.",
        nl: "De boog heeft pijlen die krachtig genoeg zijn om alle vijanden op hun pad te doden zonder te stoppen.",
        de: "Die Pfeile dieses Bogens sind so stark, dass sie alle Feinde auf ihrem Weg durchbohren, ohne anzuhalten.",
        tr: "Yayın okları, yolundaki tüm düşmanları durmadan öldürecek kadar güçlüdür.",
        zh: "这把弓的箭威力强大，能一路穿透并杀死所有敌人。",
        it: "L'arco ha frecce così potenti da uccidere tutti i nemici sul loro cammino senza fermarsi.",
        ja: "止まることなく進路上の敵をすべて倒す強力な矢の弓。");

    /// <summary>
    /// States a cost as well as a gain. The loss of accuracy is worth keeping in any rewording,
    /// since this text is where the page tells a buyer of it.
    /// </summary>
    static readonly TextRow Bow8Row = new("The bow releases five arrows at a time but at the cost of accuracy.",
        es: "El arco dispara cinco flechas a la vez, pero a costa de la precisión.",
        ru: "Лук выпускает пять стрел за раз, но ценой точности.",
        pt: "O arco dispara cinco flechas de uma vez, mas à custa da precisão.",
        ar: "يطلق القوس خمسة أسهم في وقت واحد ولكن على حساب الدقة.",
        pl: "Łuk wypuszcza pięć strzał naraz, ale kosztem celności.",
        fr: "L'arc tire cinq flèches à la fois, mais au détriment de la précision.",
        nl: "De boog schiet vijf pijlen tegelijk, maar ten koste van de nauwkeurigheid.",
        de: "Der Bogen verschießt fünf Pfeile auf einmal, aber auf Kosten der Genauigkeit.",
        tr: "Yay aynı anda beş ok fırlatır ama isabetten ödün verir.",
        zh: "这把弓一次射出五支箭，但会牺牲准确度。",
        it: "L'arco scocca cinque frecce alla volta, ma a scapito della precisione.",
        ja: "一度に5本の矢を放つが、命中精度は下がる弓。");

    /// <summary>
    /// The last bow: 9 is BowCount - 1, where left lands from bow 0 and where right wraps back to
    /// 0. An eleventh bow needs a row, a getter, an Add call and a higher BowCount; without its
    /// text, panelInfo would leave another bow's description standing.
    /// </summary>
    static readonly TextRow Bow9Row = new("The bow gives a huge projection path to target the enemy.",
        es: "El arco muestra una gran trayectoria para apuntar al enemigo.",
        ru: "Лук показывает длинную траекторию полёта, чтобы легче целиться во врага.",
        pt: "O arco mostra uma grande trajetória para mirar no inimigo.",
        ar: "يُظهر القوس مسارًا طويلًا للتصويب على العدو.",
        pl: "Łuk pokazuje długi tor lotu, by łatwiej trafić wroga.",
        fr: "L'arc affiche une grande trajectoire pour viser l'ennemi.",
        nl: "De boog toont een lange baan om op de vijand te richten.",
        de: "Der Bogen zeigt eine lange Flugbahn, um den Feind anzuvisieren.",
        tr: "Yay, düşmana nişan almak için uzun bir atış yolu gösterir.",
        zh: "这把弓会显示超长的弹道，方便瞄准敌人。",
        it: "L'arco mostra una lunga traiettoria per mirare al nemico.",
        ja: "敵を狙いやすい長い弾道を表示する弓。");

    /// <summary>
    /// Called from Awake alone, so a language changed later shows when the page is next created.
    /// </summary>
    string getInfoText() => InfoRow.For(Device.Language);
    string getequippedText() => EquippedRow.For(Device.Language);
    string getequipText() => EquipRow.For(Device.Language);
    /// <summary>
    /// The getters' numbers run one ahead of the rows': getinf01 gives Bow0Row and getinf05 gives
    /// Bow4Row. AddInList makes up for it by adding them in this order, so bowInfo[4] is the text
    /// of getinf05. Swapping two Add calls would put descriptions under the wrong bows without any
    /// error.
    /// </summary>
    string getinf01() => Bow0Row.For(Device.Language);
    string getinf02() => Bow1Row.For(Device.Language);
    string getinf03() => Bow2Row.For(Device.Language);
    string getinf04() => Bow3Row.For(Device.Language);
    string getinf05() => Bow4Row.For(Device.Language);
    string getinf06() => Bow5Row.For(Device.Language);
    string getinf07() => Bow6Row.For(Device.Language);
    string getinf08() => Bow7Row.For(Device.Language);
    string getinf09() => Bow8Row.For(Device.Language);
    /// <summary>
    /// Sorted by name this would fall between getinf01 and getinf02; the order of the Add calls,
    /// not the name, places it at bowInfo[9].
    /// </summary>
    string getinf010() => Bow9Row.For(Device.Language);
}
