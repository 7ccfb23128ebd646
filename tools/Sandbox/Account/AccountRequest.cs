using System.Text;

namespace Sandbox.Account;

/// <summary>One request the account service received, as the client sent it.</summary>
public sealed record AccountRequest(string Path, string RawQuery, string Metadata, string Product)
{
    /// <summary>The client record's JSON text, or null when the Base64 text does not decode.</summary>
    public string? MetadataJson
    {
        get
        {
            try
            {
                return Encoding.UTF8.GetString(Convert.FromBase64String(Metadata));
            }
            catch (FormatException)
            {
                return null;
            }
        }
    }

    /// <summary>
    /// Reads the query as the client writes it: values are not form-encoded, so a '+' of the Base64
    /// record stays a '+' (a form decoder would turn it into a space).
    /// </summary>
    public static AccountRequest FromRawQuery(string path, string rawQuery)
    {
        string metadata = "", product = "";
        foreach (var pair in rawQuery.TrimStart('?').Split('&'))
        {
            int eq = pair.IndexOf('=');
            if (eq < 0) continue;
            var value = Uri.UnescapeDataString(pair[(eq + 1)..]);
            switch (pair[..eq])
            {
                case "m": metadata = value; break;
                case "product": product = value; break;
            }
        }
        return new AccountRequest(path, rawQuery, metadata, product);
    }
}
