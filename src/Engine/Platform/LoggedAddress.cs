namespace ThrottleRidge.Engine.Platform;

/// <summary>
/// An address as it may be written to the log or shown: scheme, host, port and path only. User names and
/// passwords, query strings (where keys and tokens travel) and fragments are dropped.
/// </summary>
public static class LoggedAddress
{
    public static string Of(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (!address.IsAbsoluteUri)
        {
            return "(relative address)";
        }

        if (address.IsFile)
        {
            return address.LocalPath;
        }

        if (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps)
        {
            // Other schemes carry their payload anywhere in the text: name the scheme only.
            return "(a " + address.Scheme + ": address)";
        }

        var builder = new UriBuilder(address) { UserName = string.Empty, Password = string.Empty, Query = string.Empty, Fragment = string.Empty };
        return builder.Uri.GetLeftPart(UriPartial.Path);
    }

    /// <summary>The address text made safe; text that is no absolute address is not echoed at all.</summary>
    public static string Of(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) ? Of(uri) : "(not an address)";
}
