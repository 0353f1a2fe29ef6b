using System.Globalization;

namespace Kestrune.Foundation;

/// <summary>A date and time in a JSON document: <c>{"_dateTime": "01/31/2027 18:30:00"}</c>.</summary>
public sealed class UDateTime : IRecordHooks
{
    const string Format = "MM/dd/yyyy HH:mm:ss";

    [NotSaved]
    public DateTime dateTime;

    [Saved]
    string _dateTime = "";

    public static implicit operator DateTime(UDateTime value) => value.dateTime;

    public static implicit operator UDateTime(DateTime value) => new() { dateTime = value };

    void IRecordHooks.BeforeWrite() => _dateTime = dateTime.ToString(Format, CultureInfo.InvariantCulture);

    // A text that is no date leaves the earliest instant.
    void IRecordHooks.AfterRead() =>
        DateTime.TryParse(_dateTime, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out dateTime);
}
