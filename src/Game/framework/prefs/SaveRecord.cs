using System.Buffers.Binary;

namespace com.brisel.nimbra;

/// <summary>The frame of the preference file: "SAVEDATA", the payload's CRC-32 and length (little-endian), then the payload.</summary>
static class SaveRecord
{
    const int CrcAt = 8, LengthAt = 12, HeaderLength = 16;

    static ReadOnlySpan<byte> Magic => "SAVEDATA"u8;

    public static byte[] Wrap(byte[] payload, int crc)
    {
        byte[] record = new byte[HeaderLength + payload.Length];
        Magic.CopyTo(record);
        BinaryPrimitives.WriteInt32LittleEndian(record.AsSpan(CrcAt), crc);
        BinaryPrimitives.WriteInt32LittleEndian(record.AsSpan(LengthAt), payload.Length);
        payload.CopyTo(record, HeaderLength);
        return record;
    }

    /// <summary>The payload, or null when the record is cut short or damaged.</summary>
    /// <exception cref="InvalidDataException">The length is negative.</exception>
    public static byte[]? Unwrap(ReadOnlySpan<byte> record)
    {
        if (record.Length < HeaderLength) return null;
        int length = BinaryPrimitives.ReadInt32LittleEndian(record[LengthAt..]);
        if (length < 0) throw new InvalidDataException("The preference record has a negative length.");

        var payload = record.Slice(HeaderLength, Math.Min(length, record.Length - HeaderLength));
        bool sound = record.StartsWith(Magic) && CRC32.Compute(payload) == BinaryPrimitives.ReadInt32LittleEndian(record[CrcAt..]);
        return sound ? payload.ToArray() : null;
    }
}
