/*
 * Supplies a small rig whose numbers can be checked by hand. Create writes one drawing and one
 * skeleton that uses it for both slots, then hands the folder to the caller, who must dispose it.
 */
namespace TeaserHouse.Tools.Tests.ContactSheet;

/// <summary>A body block with an arm block hung 50 units to its right; "wave" lifts the arm by 100.</summary>
internal static class SkeletonFixture
{
    /// <summary>
    /// Only the middle half of the block drawing is red, so the 100-unit body shows 50 units of
    /// paint and the 40-unit hand shows 20.
    /// </summary>
    public const string Json = """
        {
          "size": [200, 200],
          "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "x": 50, "y": 0 } ],
          "attachments": {
            "body": { "picture": "t/block", "width": 100, "height": 100 },
            "hand": { "picture": "t/block", "width": 40, "height": 40 }
          },
          "slots": [ { "name": "body", "bone": "root", "attachment": "body" }, { "name": "arm", "bone": "arm", "attachment": "hand" } ],
          "animations": {
            "wave": { "duration": 1, "bones": { "arm": { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 1, "x": 0, "y": 100 } ] } } }
          }
        }
        """;

    public static TempContent Create()
    {
        var content = new TempContent();
        content.Art("t/block", TempContent.CentredBlock(100));
        content.Anim("t/rig", Json);
        return content;
    }
}
