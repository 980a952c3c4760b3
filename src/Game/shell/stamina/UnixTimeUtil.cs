/// <summary>Local times as whole seconds since the epoch, which is itself taken in local time.</summary>
public static class UnixTimeUtil
{
    static DateTime Epoch => DateTime.UnixEpoch.ToLocalTime();

    public static int DateTimeToUnixTime(DateTime time) => unchecked((int)(long)(time - Epoch).TotalSeconds);

    public static DateTime UnixTimeToDateTime(int time) => time >= 0 ? Epoch.AddSeconds(time) : throw new ArgumentException("time is out of range");
}
