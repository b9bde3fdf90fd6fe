namespace Tavren.Dev.Measuring;

/// <summary>A named run that reports figures and failures.</summary>
internal interface IMeasurement
{
    string Name { get; }

    void Run(Report report);
}

/// <summary>Measures speed or memory, under <c>dev.sh bench</c>.</summary>
internal interface IBenchmark : IMeasurement;

/// <summary>Plays at random and looks for failures, under <c>dev.sh soak</c>.</summary>
internal interface ISoak : IMeasurement;

/// <summary>Measures win rates and pace, under <c>dev.sh balance</c>.</summary>
internal interface IBalanceStudy : IMeasurement;

/// <summary>Holds content to a contract, under <c>dev.sh check</c>.</summary>
internal interface IContentCheck : IMeasurement;
