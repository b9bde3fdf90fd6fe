namespace Tavren.UI;

/// <summary>Hides its object from players: it shows only in a development run.</summary>
public sealed class DevelopmentComponent : Component
{
    protected override void OnStarted() => Object.IsActive = Game.Current.IsDevelopmentRun;
}

/// <summary>Hides its object unless the game talks to the development server.</summary>
public sealed class DevelopmentComponent2 : Component
{
    protected override void OnStarted() => Object.IsActive = Environment.Current.Type == EnvironmentType.Development;
}
