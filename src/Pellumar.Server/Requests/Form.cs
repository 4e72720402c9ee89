using System.Security.Cryptography;
using System.Text;

namespace Pellumar.Server;

/// <summary>A posted request. A field that is missing or repeated reads as "".</summary>
/// <param name="secret">The secret that the sender gave, which the server keeps only as a hash.</param>
sealed class Form(IFormCollection fields, string? secret, string address)
{
    const string Bearer = "Bearer ";

    byte[]? _secretHash;

    public string DeviceId => this["var1"];
    public string Run => Cut(this["var3"], 64);
    public string ClientVersion => this["clientVersion"];
    public byte[]? SecretHash => _secretHash ??= secret is null ? null : Device.Hash(secret);

    /// <summary>The sender's address, as <see cref="Senders.AddressOf"/> counts it.</summary>
    public string Address => address;

    /// <summary>The place in the game's queue. The upper bound leaves room to count on from it.</summary>
    public int? Seq => Wire.TryInt(this["seq"], out int seq) && seq is >= 0 and < int.MaxValue / 2 ? seq : null;

    public string this[string field] => fields[field] is [{ } value] ? value : "";

    /// <summary>None when the body is no form, or too large.</summary>
    public static async Task<Form?> ReadAsync(HttpRequest request)
    {
        if (request.GetTypedHeaders().ContentType?.MediaType != "application/x-www-form-urlencoded")
        {
            return null;
        }

        try
        {
            string authorization = request.Headers.Authorization.ToString();
            string? secret = authorization.StartsWith(Bearer, StringComparison.Ordinal) ? authorization[Bearer.Length..] : null;
            return new Form(await request.ReadFormAsync(), secret, Senders.AddressOf(request.HttpContext.Connection.RemoteIpAddress));
        }
        catch (Exception e) when (e is InvalidDataException or NotSupportedException
            or BadHttpRequestException { StatusCode: StatusCodes.Status413PayloadTooLarge })
        {
            return null;
        }
    }

    /// <summary>A digest of the text keyed by the sender's secret, which only the sender can make again; none without a secret.</summary>
    public byte[]? Keyed(string text) =>
        secret is not null && SecretHash is not null ? HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(text)) : null;

    public static string Cut(string text, int length) =>
        text.Length <= length ? text : text[..(char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];

    /// <summary>A player's text, which travels as Base64. None when it is not that.</summary>
    public string? Text(string field) => Bytes(field) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    public byte[]? Bytes(string field)
    {
        try
        {
            return Base64.decodeToByteArray(this[field]);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>The device that sent this, if the secret proves it.</summary>
    public Device? Sender(Transaction transaction) => transaction.FindDevice(DeviceId) is { } device && device.Knows(SecretHash) ? device : null;
}
