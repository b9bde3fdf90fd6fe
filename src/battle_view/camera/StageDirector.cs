namespace Tavren.Battles;

/// <summary>What an effect can do to the whole picture: jolt it, and lower the lights on the scenery so that its own stand out.</summary>
public sealed class StageDirector(BattleGround ground) : Component
{
    private const float JoltSeconds = 0.28f;
    private const int JoltsPerSecond = 30;
    private const float DimmingPerSecond = 4;

    private static readonly Color Dusk = Color.Hex(0x4c5090);

    private float darkSecondsLeft;
    private float wantedDarkness;
    private float darkness;

    public void Jolt(float metres) => ground.Camera.Shake(JoltSeconds, metres, JoltsPerSecond).Forget();

    /// <summary>The request that lasts longest holds.</summary>
    public void Dim(float seconds, float depth)
    {
        if (seconds > darkSecondsLeft)
        {
            (darkSecondsLeft, wantedDarkness) = (seconds, depth);
        }
    }

    protected override void Update()
    {
        var reach = DimmingPerSecond * Time.Delta;
        var next = float.Clamp(darkSecondsLeft > 0 ? wantedDarkness : 0, darkness - reach, darkness + reach);
        darkSecondsLeft = float.Max(darkSecondsLeft - Time.Delta, 0);
        if (next != darkness && ground.Field.Model.Atmosphere is { } day)
        {
            darkness = next;
            var light = ground.Field.Material.Color = ground.Backdrop.Material.Color = Color.Lerp(Color.White, Dusk, darkness);
            ground.Camera.MainCamera.Atmosphere = ground.BackdropCamera.Atmosphere = darkness == 0 ? null : day.Tinted(light);
        }
    }
}
