/*
 * Tests IconAdList.TryRead on chosen bodies and on 10,000 randomly damaged ones. The format is
 * read by cutting the body at each "}", dropping one leading character from each piece and parsing
 * the rest as one record, while text after the last "}" is ignored. For the random run, Valid
 * builds a good list, Mutate damages it, and OracleAccepts gives the expected verdict and record
 * count by way of JsonDocument. A refused body must leave the caller's list as it was.
 */
using System.Text;
using System.Text.Json;

namespace NinjaWaves.Game.Tests.Ads;

/// <summary>The more-games list reader: the wire format as the server writes it, and what it refuses.</summary>
public sealed class IconAdListTests
{
    /// <summary>
    /// The first piece loses its "[" and the second its ",". The space before the first "{" does no
    /// harm, because it comes after the dropped character.
    /// </summary>
    const string Two = """
        [ {"id":1,"bundle_id":"com.a","image_url":"u","active":true,"image_link":"https://x/1.png","hit_link":"h"},{"hit_link":"","image_link":"https://x/2.png","active":false,"image_url":"","bundle_id":"com.b","id":2}]
        """;

    [Fact]
    public void Two_objects_give_two_records_in_order_whatever_the_key_order_and_the_tail_is_dropped()
    {
        var ads = new List<IconAd>();
        Assert.True(IconAdList.TryRead(Two + "\n  trailing words", ads, out _));
        Assert.Equal([(1, "com.a", true, "https://x/1.png"), (2, "com.b", false, "https://x/2.png")],
            ads.Select(a => (a.id, a.bundle_id, a.active, a.image_link)));
        Assert.All(ads, a => Assert.False(a.ready));
    }

    /// <summary>
    /// A body without "}" holds no records, so "[]" and even the empty body are read successfully
    /// and give a count of 0.
    /// </summary>
    [Theory]
    [InlineData("[]", 0)]
    [InlineData("[\n]", 0)]
    [InlineData("", 0)]
    [InlineData("[{\"id\":7,\"extra\":[1,2],\"more\":\"text\"}]", 1)]
    // Run-time fields are never read from the list: a record cannot claim an icon it does not have.
    [InlineData("[{\"id\":7,\"ready\":true,\"myTexture\":null,\"spriteRunTime\":1}]", 1)]
    public void Empty_lists_give_nothing_and_unknown_or_run_time_keys_are_ignored(string body, int count)
    {
        var ads = new List<IconAd>();
        Assert.True(IconAdList.TryRead(body, ads, out _));
        Assert.Equal(count, ads.Count);
        Assert.All(ads, a => Assert.False(a.ready));
    }

    [Theory]
    [InlineData("[{\"id\":1}}")]                                   // a stray "}" leaves an empty piece
    [InlineData("[{\"id\":1,\"b\":{\"nested\":1}}]")]              // nested objects break the cut
    [InlineData("[{\"bundle_id\":\"a}b\",\"id\":1}]")]             // so does a "}" inside a string
    [InlineData("[{\"id\":\"one\"}]")]                            // wrong types
    [InlineData("[{\"active\":1}]")]
    [InlineData("[{\"id\":1.5}]")]
    [InlineData("[{\"id\":1} ,{\"id\":2}]")]                       // white space before a separator
    [InlineData("{\"id\":1}]")]                                    // no "[": the "{" is dropped instead
    [InlineData("<html><style>p { margin: 0 }</style></html>")]
    public void A_body_that_breaks_the_format_is_refused_whole(string body)
    {
        // The record already in the list shows that a refusal neither adds nor clears. In the case
        // with a space before the comma, the first record is good, but the second piece loses only
        // the space and starts with ",", so the good one must not be kept either.
        var ads = new List<IconAd> { new() { bundle_id = "kept from before" } };
        Assert.False(IconAdList.TryRead(body, ads, out string? problem));
        Assert.NotEmpty(problem);
        Assert.Equal(["kept from before"], ads.Select(a => a.bundle_id));
    }

    [Fact]
    public void Ten_thousand_malformed_bodies_never_throw_and_nothing_is_kept_from_a_refused_one()
    {
        // The fixed seed repeats the same cases on each run, and a mismatch prints its case number
        // and body.
        var random = new Random(20261225);
        int refused = 0, accepted = 0;
        for (int i = 0; i < 10_000; i++)
        {
            string body = Mutate(random, Valid(random));
            var ads = new List<IconAd>();
            bool read = IconAdList.TryRead(body, ads, out _);
            // The record count is compared only when the body is accepted; after a refusal it is
            // just the number of pieces.
            bool expected = OracleAccepts(body, out int records);
            Assert.True(read == expected, $"case {i}: the reader {(read ? "took" : "refused")} {body}");
            if (read)
            {
                accepted++;
                Assert.Equal(records, ads.Count);
            }
            else
            {
                refused++;
                Assert.Empty(ads);
            }
        }
        // Both outcomes are exercised, so the comparison means something.
        Assert.True(refused > 1000 && accepted > 1000, $"{refused} refused, {accepted} accepted");
    }

    /// <summary>
    /// Gives 0 to 4 records with ids from -5 to 999. They are joined by a bare comma because only
    /// one character is dropped between records.
    /// </summary>
    static string Valid(Random random)
    {
        int n = random.Next(0, 5);
        var records = Enumerable.Range(0, n).Select(i =>
            $"{{\"id\":{random.Next(-5, 1000)},\"bundle_id\":\"com.app{i}\",\"image_url\":\"\",\"active\":{(random.Next(2) == 0 ? "true" : "false")},\"image_link\":\"https://x/{i}.png\",\"hit_link\":\"\"}}");
        return "[" + string.Join(",", records) + "]";
    }

    static readonly string[] Pieces = ["}", "{", "\"", ",", "[", "]", ":", " ", "\n", "null", "true", "1e9", "-", "\\", "\\u00e9", "\\ud800", "\u00ff", "\"id\":", "\"active\":", "{\"x\":1}", "\u0000"];

    static string Mutate(Random random, string body)
    {
        var text = new StringBuilder(body);
        // Makes 1 to 3 edits. Some leave the body valid, such as one digit changed for another,
        // which is why accepted cases remain.
        int edits = random.Next(1, 4);
        for (int e = 0; e < edits; e++)
        {
            int at = text.Length == 0 ? 0 : random.Next(text.Length);
            switch (random.Next(4))
            {
                // Removes 1 to 5 characters, clamped to the end of the text. Once the text is
                // empty, removal and replacement are skipped and only an insertion changes it.
                case 0: if (text.Length > 0) text.Remove(at, Math.Min(text.Length - at, random.Next(1, 6))); break;
                case 1: text.Insert(at, Pieces[random.Next(Pieces.Length)]); break;
                case 2: if (text.Length > 0) text[at] = (char)random.Next(32, 127); break;
                // Cuts off the tail. If a "}" remains before the cut, the records up to it can
                // still be accepted.
                default: text.Length = at; break;
            }
        }
        return text.ToString();
    }

    // The rule written out a second way: every piece must be one JSON object whose six keys, where
    // present, have the types of the record (null for the texts), and nothing else may be nested.
    static bool OracleAccepts(string body, out int records)
    {
        // The last piece is the tail, so it is not counted: [{"id":1},{"id":2}] splits into three
        // pieces and gives 2 records.
        string[] pieces = body.Split('}');
        records = pieces.Length - 1;
        for (int i = 0; i < records; i++)
        {
            // Must come before the slice below, which would throw on an empty piece with an
            // exception the catch does not cover.
            if (pieces[i].Length == 0) return false;
            try
            {
                // The split removed the "}", so it is put back. A nested object is cut at its own
                // "}", which leaves the outer one unclosed and fails the parse.
                using var json = JsonDocument.Parse(pieces[i][1..] + "}");
                if (json.RootElement.ValueKind != JsonValueKind.Object) return false;
                // Repeated keys are listed separately, so one wrong type refuses the record even
                // if a later duplicate is good.
                foreach (var key in json.RootElement.EnumerateObject())
                {
                    var kind = key.Value.ValueKind;
                    // TryGetInt32 turns down 1.5 as well as numbers outside the int range.
                    // GetString is called for its side effect: it throws on a lone surrogate, and
                    // the catch turns that into a refusal.
                    bool fits = key.Name switch
                    {
                        "id" => kind == JsonValueKind.Number && key.Value.TryGetInt32(out _),
                        "active" => kind is JsonValueKind.True or JsonValueKind.False,
                        "bundle_id" or "image_url" or "image_link" or "hit_link" => kind == JsonValueKind.Null || (kind == JsonValueKind.String && key.Value.GetString() != null),
                        _ => true,
                    };
                    if (!fits) return false;
                }
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException)
            {
                // Malformed JSON, or an escape that is not valid UTF-16.
                return false;
            }
        }
        return true;
    }
}
