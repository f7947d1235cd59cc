namespace GlobeQuiz.Engine.UI;

/// <summary>
/// A text's width in ems, close to the shipped fonts and never much under them, for laying a text out (a name on a
/// card, a tip's background) before anything is drawn. Latin and Cyrillic letters by their own widths (an accented
/// letter as its base letter), Thai by its narrow vowels and wide letters, Chinese, Japanese and Korean a whole em.
/// </summary>
public static class NameWidths
{
    // The fonts' advances, a little rounded up.
    private static readonly float[] LatinLower =
        [.57f, .62f, .49f, .62f, .57f, .36f, .62f, .63f, .27f, .27f, .56f, .27f, .95f, .63f, .61f, .62f, .62f, .42f, .49f, .38f, .63f, .53f, .81f, .54f, .53f, .48f];
    private static readonly float[] LatinUpper =
        [.65f, .65f, .63f, .73f, .56f, .53f, .73f, .75f, .35f, .29f, .63f, .53f, .92f, .78f, .78f, .61f, .78f, .63f, .55f, .56f, .74f, .62f, .94f, .61f, .58f, .57f];
    private static readonly float[] CyrillicUpper =
        [.65f, .62f, .65f, .52f, .74f, .56f, .93f, .58f, .77f, .77f, .64f, .71f, .92f, .75f, .77f, .74f, .61f, .64f, .56f, .62f, .84f, .61f, .75f, .69f, 1.04f, 1.06f, .70f, .90f, .62f, .65f, 1.00f, .65f];
    private static readonly float[] CyrillicLower =
        [.57f, .61f, .57f, .45f, .62f, .56f, .79f, .50f, .64f, .64f, .56f, .60f, .79f, .63f, .60f, .62f, .62f, .50f, .48f, .53f, .76f, .53f, .62f, .60f, .91f, .91f, .60f, .79f, .56f, .50f, .81f, .58f];

    private const float Margin = 1.03f;

    public static float Ems(string text)
    {
        float ems = 0f;
        foreach (char c in text) ems += Ems(c);
        return ems;
    }

    public static float Ems(char c) => c switch
    {
        ' ' => 0.27f,
        '\u0E31' or >= '\u0E34' and <= '\u0E3A' or >= '\u0E47' and <= '\u0E4E' => 0f, // Thai marks sit on their letter
        >= '\u0E40' and <= '\u0E44' or '\u0E30' or '\u0E32' or '\u0E33' => 0.42f,
        '\u0E0D' or '\u0E12' or '\u0E13' => 0.92f,
        >= '\u0E01' and <= '\u0E5B' => 0.62f,
        >= '\u1100' and <= '\u11FF' or >= '\u2E80' and <= '\uA4CF' or >= '\uAC00' and <= '\uD7AF' or >= '\uF900' and <= '\uFAFF'
            or >= '\uFF00' and <= '\uFF60' => 1f,
        _ => Letter(Base(c)) * Margin,
    };

    private static float Letter(char c) => c switch
    {
        >= 'a' and <= 'z' => LatinLower[c - 'a'],
        >= 'A' and <= 'Z' => LatinUpper[c - 'A'],
        >= '\u0410' and <= '\u042F' => CyrillicUpper[c - '\u0410'],
        >= '\u0430' and <= '\u044F' => CyrillicLower[c - '\u0430'],
        >= '0' and <= '9' => 0.57f,
        _ when char.IsPunctuation(c) || char.IsSymbol(c) => 0.4f,
        _ when char.IsUpper(c) => 0.78f,
        _ => 0.62f,
    };

    // "é" as "e", "ё" as "е": the accent takes no room of its own.
    private static char Base(char c) => c >= '\u00C0' && BaseOf.TryGetValue(c, out char b) ? b : c;

    private static readonly Dictionary<char, char> BaseOf = Pairs(BaseLetters);

    private static Dictionary<char, char> Pairs(string pairs)
    {
        var map = new Dictionary<char, char>(pairs.Length / 2);
        for (int i = 0; i + 1 < pairs.Length; i += 2) map[pairs[i]] = pairs[i + 1];
        return map;
    }

    // Each letter whose canonical decomposition starts with a letter measured otherwise, then that letter: the
    // decompositions written out once, so measuring needs no Unicode library at run time (the program runs without
    // one); a test checks them against the runtime's own over the whole basic plane.
    private const string BaseLetters =
        "ÀAÁAÂAÃAÄAÅAÇCÈEÉEÊEËEÌIÍIÎIÏIÑNÒOÓOÔOÕOÖOÙUÚUÛUÜUÝYàaáaâaãaäaåaçcèeéeêeëeìiíiîiïiñnòoóoôoõoöoùu" +
        "úuûuüuýyÿyĀAāaĂAăaĄAąaĆCćcĈCĉcĊCċcČCčcĎDďdĒEēeĔEĕeĖEėeĘEęeĚEěeĜGĝgĞGğgĠGġgĢGģgĤHĥhĨIĩiĪIīiĬIĭiĮI" +
        "įiİIĴJĵjĶKķkĹLĺlĻLļlĽLľlŃNńnŅNņnŇNňnŌOōoŎOŏoŐOőoŔRŕrŖRŗrŘRřrŚSśsŜSŝsŞSşsŠSšsŢTţtŤTťtŨUũuŪUūuŬUŭu" +
        "ŮUůuŰUűuŲUųuŴWŵwŶYŷyŸYŹZźzŻZżzŽZžzƠOơoƯUưuǍAǎaǏIǐiǑOǒoǓUǔuǕUǖuǗUǘuǙUǚuǛUǜuǞAǟaǠAǡaǦGǧgǨKǩkǪOǫoǬO" +
        "ǭoǰjǴGǵgǸNǹnǺAǻaȀAȁaȂAȃaȄEȅeȆEȇeȈIȉiȊIȋiȌOȍoȎOȏoȐRȑrȒRȓrȔUȕuȖUȗuȘSșsȚTțtȞHȟhȦAȧaȨEȩeȪOȫoȬOȭoȮOȯo" +
        "ȰOȱoȲYȳyЀЕЁЕЃГЌКЍИЎУЙИйиѐеёеѓгќкѝиўуӁЖӂжӐАӑаӒАӓаӖЕӗеӜЖӝжӞЗӟзӢИӣиӤИӥиӦОӧоӬЭӭэӮУӯуӰУӱуӲУӳуӴЧӵчӸЫӹы" +
        "ḀAḁaḂBḃbḄBḅbḆBḇbḈCḉcḊDḋdḌDḍdḎDḏdḐDḑdḒDḓdḔEḕeḖEḗeḘEḙeḚEḛeḜEḝeḞFḟfḠGḡgḢHḣhḤHḥhḦHḧhḨHḩhḪHḫhḬIḭiḮIḯi" +
        "ḰKḱkḲKḳkḴKḵkḶLḷlḸLḹlḺLḻlḼLḽlḾMḿmṀMṁmṂMṃmṄNṅnṆNṇnṈNṉnṊNṋnṌOṍoṎOṏoṐOṑoṒOṓoṔPṕpṖPṗpṘRṙrṚRṛrṜRṝrṞRṟr" +
        "ṠSṡsṢSṣsṤSṥsṦSṧsṨSṩsṪTṫtṬTṭtṮTṯtṰTṱtṲUṳuṴUṵuṶUṷuṸUṹuṺUṻuṼVṽvṾVṿvẀWẁwẂWẃwẄWẅwẆWẇwẈWẉwẊXẋxẌXẍxẎYẏy" +
        "ẐZẑzẒZẓzẔZẕzẖhẗtẘwẙyẠAạaẢAảaẤAấaẦAầaẨAẩaẪAẫaẬAậaẮAắaẰAằaẲAẳaẴAẵaẶAặaẸEẹeẺEẻeẼEẽeẾEếeỀEềeỂEểeỄEễe" +
        "ỆEệeỈIỉiỊIịiỌOọoỎOỏoỐOốoỒOồoỔOổoỖOỗoỘOộoỚOớoỜOờoỞOởoỠOỡoỢOợoỤUụuỦUủuỨUứuỪUừuỬUửuỮUữuỰUựuỲYỳyỴYỵy" +
        "ỶYỷyỸYỹyᾈΑᾉΑᾊΑᾋΑᾌΑᾍΑᾎΑᾏΑᾘΗᾙΗᾚΗᾛΗᾜΗᾝΗᾞΗᾟΗᾨΩᾩΩᾪΩᾫΩᾬΩᾭΩᾮΩᾯΩᾼΑῌΗῼΩKKÅA";
}
