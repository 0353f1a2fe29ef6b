/*
 * Indexes faces by id; adding an id twice throws, while looking up an unknown one gives null.
 */
namespace Kestrune.Rules;

/// <summary>Faces by their id.</summary>
public sealed class CardConfigDatabase
{
    readonly Dictionary<int, CardConfig> faces = [];

    public void Add(CardConfig face) => faces.Add(face.id, face);

    public CardConfig? Find(int id) => faces.GetValueOrDefault(id);
}
