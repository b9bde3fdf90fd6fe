/*
 * Holds the dialogue as one list for each tutorial, in which TutorialMockScenarioManager looks up
 * a line by slide and line number. The outer index is the tutorial number less 1. The slide
 * numbers tie the lines to the order of slides in TutorialMockScenes, so the two must change
 * together.
 */
namespace Tavren.Prototypes;

/// <summary>What Polka says in the slideshow, by tutorial. The first line is said before she has given her name.</summary>
public static class TutorialMockScenario
{
    public const string GUIDE = "ポルカ";
    public const string STRANGER = "？？？？";

    /// <summary>
    /// Each sceneNo is the place of a ScenarioUi slide: 10 in the first list is that tutorial's
    /// tenth slide, on DungeonFloorBg. textNo must run from 1 without gaps, as the first missing
    /// number ends the slide's dialogue.
    /// </summary>
    public static List<List<TutorialMockScenarioData>> All() =>
    [
        [
            new(2, 1, STRANGER, "ようこそ、ほしくず亭へ！　わたしはふくろう商店の店主、ポルカです。"),
            new(2, 2, GUIDE, "星の井戸の遺跡にもぐるには、\n灯し手として登録しなければなりません。\nこちらの申請書に、お名前を書いてくださいね。"),
            new(4, 1, GUIDE, "では、最初の仲間はどなたにしましょう？\n長いおつきあいになりますから、よく考えて選んでくださいね。"),
            new(7, 1, GUIDE, "仲間もそろいましたし、さっそく探索に出かけましょう！"),
            new(10, 1, GUIDE, "ここが王国でいちばん大きな地下遺跡、「星の井戸」です。\n第1層は、森にのまれた「こもれびの遺跡」ですよ。"),
            new(10, 2, GUIDE, "はぐれものが出てきたときのために、\n仲間たちの立ち位置を決めておいてあげましょう。"),
            new(15, 1, GUIDE, "ばっちりです！　準備はととのったようですね。"),
            new(15, 2, GUIDE, "はじめての戦いです。どうか気をつけて！"),
            new(19, 1, GUIDE, "お見事です！　すばらしい戦いぶりでした！"),
            new(19, 2, GUIDE, "まだ奥へ進めそうですが……\n今日のところは、このへんで引きあげましょう。"),
            new(19, 3, GUIDE, "遺跡は深くもぐるほど、\n上等なお宝が見つかるようになります。"),
            new(19, 4, GUIDE, "でも、とちゅうでパーティが全滅してしまうと、\n集めたお宝はすべて失われてしまいます。"),
            new(22, 1, GUIDE, "おつかれさまでした、団長さん！\nまずは第1層の踏破をめざしてみてくださいね。"),
            new(22, 2, GUIDE, "それでは、またお会いしましょう。団長さんの行く手に、星あかりを！"),
        ],
        [
            new(2, 1, GUIDE, "ここは「暁の闘技場」。\nよその団のパーティと、腕をくらべる場所です。"),
            new(2, 2, GUIDE, "まずは気軽に、フリーマッチから\n挑んでみてはいかがでしょう？"),
        ],
        [],
    ];
}
