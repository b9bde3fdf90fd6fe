/*
 * Checks which clip paths reach Memory when the controller's sound manager is asked for music and
 * effects, the controller coming from the base test class.
 */
namespace Tavren.Services.Tests;

public sealed class SoundTests : ServicesTest
{
    [Fact]
    public void Music_is_not_restarted_while_it_plays_but_returns_after_a_stop()
    {
        var sound = Controller.SoundManager;

        sound.Play(Bgm.Home);
        sound.Play(Bgm.Home);
        // The second request for Home added nothing to Played; once Stop has left Memory.Music
        // null, the same tune is played again.
        sound.Stop();
        Assert.Null(Memory.Music);
        sound.Play(Bgm.Home);
        sound.Play(Bgm.ArenaBattle);

        Assert.Equal(["BGM/bgm_home", "BGM/bgm_home", "BGM/bgm_battle"], Memory.Played);
    }

    [Theory]
    [InlineData(1, SE.BattleCh001AttackHit, "SE/battle/se_battle_ch001_atack_hit")]
    [InlineData(13, SE.BattleCh002Skill0Effect, "SE/battle/se_battle_ch002_special_hit2")]
    [InlineData(73, SE.BattleCh006Skill2Move2, "SE/battle/se_battle_ch006_skill2_hit4")]
    [InlineData(108, SE.BattleEnemy004AttackHit, "SE/battle/se_battle_enemy001_atack_hit")]
    [InlineData(127, SE.DungeonRestHealing, "SE/battle/se_battle_ch002_skill1_hit1")]
    public void An_effect_has_its_number_and_plays_its_clip_every_time(int number, SE effect, string path)
    {
        Controller.SoundManager.Play(effect);
        // The cast pins the enum member to its number; volume and delay must not change the path.
        Controller.SoundManager.Play((SE)number, volume: 0.5f, delay: 1);

        Assert.Equal([path, path], Memory.Played);
    }
}
