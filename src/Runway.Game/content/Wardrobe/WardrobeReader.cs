/*
 * Turns the content tree under "garments" into Garment records, each built from its own fields
 * plus nested readers for colours and shape. Missing nested objects and malformed colours get
 * placeholder values instead of stopping the read, so one pass can go through the whole list. Each
 * reader rejects unknown keys only after its known fields were read, so a new field must be read
 * before that call.
 */
using System.Globalization;

/// <summary>Reads wardrobe.json into garments, in file order (duplicates and gaps are the validator's business).</summary>
internal static class WardrobeReader
{
    public static List<Garment> Read(ContentReader root)
    {
        var garments = new List<Garment>();
        foreach (var item in root.Objects("garments")) garments.Add(ReadGarment(item));
        root.RejectUnknown();
        return garments;
    }

    private static Garment ReadGarment(ContentReader r)
    {
        var garment = new Garment(r.Int("id"), r.Text("name"), r.Int("type"), ReadColors(r.Object("colors")), ReadShape(r.Object("shape")))
        {
            IsDefault = r.Bool("default", false),
            Pickable = r.Bool("pickable", true),
            AlsoType = r.OptionalInt("alsoType"),
            Extras = r.Ints("extras", false),
            HidesHair = r.Bool("hidesHair", false),
        };
        r.RejectUnknown();
        return garment;
    }

    private static GarmentColors ReadColors(ContentReader? r)
    {
        if (r == null) return new GarmentColors(Color.White, Color.White);
        var colors = new GarmentColors(ReadColor(r, "primary"), ReadColor(r, "secondary"));
        r.RejectUnknown();
        return colors;
    }

    private static Color ReadColor(ContentReader r, string name)
    {
        string text = r.Text(name);
        if (TryParseHex(text, out var color)) return color;
        // Empty text becomes white without a colour problem being added here.
        if (text.Length > 0) r.Problem(name, $"\"{text}\" is not a colour written #RRGGBB");
        return Color.White;
    }

    public static bool TryParseHex(string text, out Color color)
    {
        color = Color.White;
        // The length check leaves exactly six digits, at most 0xFFFFFF, so the uint parse cannot
        // overflow; "#FF8000" yields 0xFF8000, while "FF8000" and "#F80" are refused.
        if (text.Length != 7 || text[0] != '#') return false;
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint rgb)) return false;
        color = Color.Hex(rgb);
        return true;
    }

    private static GarmentShape ReadShape(ContentReader? r)
    {
        // The empty kind is in no shape set, so the validator reports it for a garment of valid
        // type.
        if (r == null) return new GarmentShape("", 1f, 0f, "");
        var shape = new GarmentShape(r.Text("kind"), r.Float("length", 1f), r.Float("flare", 0f), r.Text("detail", ""));
        r.RejectUnknown();
        return shape;
    }
}
