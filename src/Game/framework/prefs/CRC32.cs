namespace com.brisel.nimbra;

/// <summary>The standard CRC-32. The payloads are a few hundred bytes, so it goes bit by bit and needs no table.</summary>
public static class CRC32
{
    const uint Polynomial = 0xEDB88320;

    public static int Compute(ReadOnlySpan<byte> bytes)
    {
        uint crc = uint.MaxValue;
        foreach (byte each in bytes)
        {
            crc ^= each;
            for (int bit = 0; bit < 8; bit++) crc = (crc & 1) == 0 ? crc >> 1 : (crc >> 1) ^ Polynomial;
        }
        return (int)~crc;
    }
}
