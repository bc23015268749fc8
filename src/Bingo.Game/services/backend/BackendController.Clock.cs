using System.Text.Json;
using Bingo.Wire;

namespace Bingo.Game;

public static partial class BackendController
{
    // The game adds days and months to the time, which overflows at the calendar's ends.
    private const int FirstSoundYear = 2000;
    private const int LastSoundYear = 9000;

    /// <summary>Whether the server's time has been read in this run.</summary>
    public static bool serverTimeInit => Run.Reading is not null;

    private static DateTime DeviceTime => App.Current.Clock.GetUtcNow().UtcDateTime;

    public static bool IsServerTimeInit() => serverTimeInit;

    /// <summary>The game's clock, in UTC: the last reading advanced by the device's clock; before one, the device's.</summary>
    public static DateTime GetServerTime()
    {
        if (Run.Reading is var (serverTimeOnStart, localTimeOnStart))
            return serverTimeOnStart + (DeviceTime - localTimeOnStart);
        if (PlayerController.online)
            Log.Warning("Server Time not initializated");
        return DeviceTime;
    }

    /// <summary>Reads the time, then goes on to the player's data whether or not that worked.</summary>
    public static void SetServerTime(bool NewlyCreated, BackendCallBack? callback)
    {
        Log.Info("[*******PLAYFAB SetServerTime2] ");
        Send(new GetTimeRequest(), answer =>
        {
            Log.Info(FormattableString.Invariant($"[PLAYFAB GetTime] {answer.Time:u}"));
            if (TrySetClock(answer.Time.UtcDateTime))
            {
                Run.TimeAnswered = true;
                SyncUserData(NewlyCreated, callback);
            }
            else
            {
                FallBack(MalformedTime);
            }
        }, FallBack);

        void FallBack(BackendError error) => GoOnWithoutTime(error, callback, () => SetServerTimeOld(NewlyCreated, callback));
    }

    /// <summary>Reads the time from the cloud function instead.</summary>
    public static void SetServerTimeOld(bool NewlyCreated, BackendCallBack? callback)
    {
        Log.Info("[*******PLAYFAB SetServerTime] ");
        Send(new ExecuteCloudScriptRequest(ExecuteCloudScriptRequest.GetServerTime, []), answer =>
        {
            Log.Info($"[PLAYFAB ExecuteCloudScript GetServerTime] {answer.FunctionResult?.GetRawText()}");
            if (ReadTimeFields(answer.FunctionResult) is { } time && TrySetClock(time))
            {
                Log.Info($"serverTime: {time.Day}/{time.Month}/{time.Year} {time.Hour}:{time.Minute}:{time.Second}");
                SyncUserData(NewlyCreated, callback);
            }
            else
            {
                GiveUp(MalformedTime);
            }
        }, GiveUp);

        void GiveUp(BackendError error) => GoOnWithoutTime(error, callback, () => SyncUserData(NewlyCreated, callback));
    }

    /// <summary>Takes a reading of the server's time, made just now.</summary>
    internal static bool TrySetClock(DateTime serverTime)
    {
        if (serverTime.Year is < FirstSoundYear or > LastSoundYear)
            return false;
        Run.Reading = (serverTime, DeviceTime);
        return true;
    }

    private static BackendError MalformedTime => new(BackendErrorCode.MalformedAnswer, "The answer holds no usable time");

    private static void GoOnWithoutTime(BackendError error, BackendCallBack? callback, Action next)
    {
        Log.Warning($"[PLAYFAB] GetServerTime ExecuteCloudScript error: {error}");
        if (error.Error == BackendErrorCode.SessionEnded)
            callback?.Invoke();
        else
            next();
    }

    private static DateTime? ReadTimeFields(JsonElement? result)
    {
        try
        {
            return result?.Deserialize(BackendJson.For<Dictionary<string, int>>()) is { } at
                ? new DateTime(at["year"], at["month"], at["day"], at["hour"], at["minute"], at["second"], DateTimeKind.Utc)
                : null;
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    private sealed partial class RunState
    {
        /// <summary>The server's time at the last reading, and the device's at that same moment.</summary>
        public (DateTime Server, DateTime Device)? Reading { get; set; }
    }
}
