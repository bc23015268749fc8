namespace Bingo.Platform;

/// <summary>Takes custom events. It answers nothing, not even a failure.</summary>
public interface IAnalytics
{
    /// <summary>Events carry nothing that ties them to each other.</summary>
    bool LimitUserTracking { get; set; }

    /// <param name="parameters">Integers, floating-point numbers, booleans and texts.</param>
    void SendEvent(string name, IReadOnlyDictionary<string, object> parameters);
}

/// <summary>The start-up of the platform's online services.</summary>
public interface IOnlineServices
{
    Task InitializeAsync(string environment);
}
