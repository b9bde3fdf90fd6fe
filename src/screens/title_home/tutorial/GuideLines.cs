/*
 * Maps each step of the tutorial to its speaker's name, her mood and her line. The three methods
 * are pure lookups on GuideStep and hold no state, so moving from step to step is the caller's
 * work. At returns null for None, Exploring, InTraining, Finished and the three Choosing steps,
 * and only the OfferFirst line uses the player's name. A step added to the enum without a line
 * here is silent too, with no error to point it out.
 */
using static Tavren.Screens.TitleHome.GuideStep;

namespace Tavren.Screens.TitleHome;

/// <summary>What Polka says in the tutorial.</summary>
internal static class GuideLines
{
    /// <summary>
    /// The name is masked at Greeting alone, because she introduces herself within that very line.
    /// </summary>
    public static string SpeakerAt(GuideStep step) => step == Greeting ? "？？？？？？" : "ポルカ";

    /// <summary>
    /// Steps not listed fall through to Talking, among them those that have no line, such as
    /// Exploring. A new step therefore needs an entry only if she should look different, and the
    /// mood alone does not tell whether she speaks.
    /// </summary>
    public static GuideMood MoodAt(GuideStep step) => step switch
    {
        Greeting or ToDungeon or Depths or ToArena or ArenaIntroduced or RankMatches => GuideMood.Waving,
        Registration or Naming or SetOut or Treasure or PartySize or OfferThird => GuideMood.Pleased,
        OfferFirst or FirstMatch => GuideMood.Amazed,
        _ => GuideMood.Talking,
    };

    /// <summary>Null at a step where she waits out of sight.</summary>
    public static string? At(GuideStep step, string playerName) => step switch
    {
        Greeting => "ようこそ、ほしくず亭へ！　新しい団長さんですね？\nわたしは灯し手ギルドの売店、ふくろう商店の店主です。\nどうぞ気軽に、ポルカと呼んでください。",
        Registration or Naming => "さっそくですが、こちらの登録申請書にお名前をどうぞ。\n登録料ですか？　今ならなんと、無料です！",
        OfferFirst => $"ほほう！　「{playerName}」さん。よいお名前です。\nさて、団長ひとりでは団になりません。\nおすすめの灯し手がふたりいます。どちらを迎えますか？",
        ToDungeon => "仲間がいれば、もう立派な団ですね。\nでは、ダンジョンへ出かけましょう。\n最初はわたしがご案内します。ついてきてください！",
        DungeonIntroduced => "ここが星の井戸の第1層、「こもれびの遺跡」です。\n昔の天文台が森にのまれて、\n今では、はぐれものたちのすみかになっています。",
        Formation => "探索の前に、仲間の立ち位置を決めましょう。\n光っているマスを選んで、仲間を置いてください。",
        SetOut => "ばっちりです！　これで準備はととのいました。\nそれでは、探索に出発しましょう！",
        Depths => "おかえりなさい、団長さん！\nダンジョンは、いちばん奥までたどり着くと、\n次のレベルに挑めるようになります。",
        Treasure => "レベルが高いほど、はぐれものは手ごわくなりますが……\nそのぶん、お宝も上等になります。見逃せませんね！",
        OfferSecond => "ダンジョンのご案内は、これでおしまいです。\n無事のお帰りを祝って、仲間をもうひとりご紹介しましょう。\nもちろん、紹介料はいただきません。",
        PartySize => "にぎやかになってきましたね！\nパーティには3人まで入れられます。\n新しい仲間も、出発の前にマスへ置いてあげてください。",
        Tactics => "得意なことは、仲間によってさまざまです。\n仲間が増えるほど、とれる作戦も増えていきますよ。",
        ClearFloor => "まずは、第1層の踏破をめざしましょう！\nホームのプレゼントに、装備とおやつを届けておきました。\n踏破すれば、アリーナにも出られるようになりますよ。",
        ToArena => "第1層の踏破、おめでとうございます！\nこれで団長さんも、アリーナに出られるようになりました。\nさっそく、のぞきに行ってみましょう！",
        ArenaIntroduced => "ようこそ、「暁の闘技場」へ！\nここは、よその団のパーティと腕をくらべるアリーナです。",
        Training => "まずは練習試合で、雰囲気をつかみましょう。\nお相手は、うちの店の常連さんにお願いしてあります。",
        FirstMatch => "ほほう！　初めての試合、お見事でした！\nお客さんも大よろこび。おかげで売店も大繁盛です。",
        OfferThird => "これは、またお祝いをしなくてはいけませんね。\nとっておきの灯し手を、もうひとりご紹介します！",
        FreeMatches => "フリーマッチは練習試合ですから、\n勝っても負けても、ランクは変わりません。\n新しい編成を試すのにぴったりですよ。",
        RankMatches => "慣れてきたら、ランクマッチにも挑んでみてください。\nわたしのご案内はここまで。団長さんの行く手に、星あかりを！\n……お買い物は、ふくろう商店をごひいきに！",
        _ => null,
    };
}
