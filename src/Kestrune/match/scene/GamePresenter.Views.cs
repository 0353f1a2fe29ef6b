namespace Kestrune.Match;

public sealed partial class GamePresenter
{
    readonly Dictionary<int, CardPresenter> cardPresenters = [];
    readonly Dictionary<LevelConfig.Connection, RopePresenter> ropes = [];

    /// <summary>The sorting order of the next card that starts moving, which is so drawn over all earlier ones.</summary>
    int maxOrder = 100;

    public CardPresenter GetCardPresenterOf(Card card) => cardPresenters[card.id];

    public CardPresenter? GetCardPresenterOf(int cardId) => cardPresenters.GetValueOrDefault(cardId);

    public CardPresenter? GetFacedUpCardPresenterWithRankOf(int rank) =>
        tableauController.FacedUpCards().Find(card => card.rank == rank) is { } card ? GetCardPresenterOf(card) : null;

    /// <summary>The view of the first playable card that matches the target.</summary>
    public CardPresenter? GetMatchCardPresenter() => gameController.GetMatchCard() is { } card ? GetCardPresenterOf(card) : null;

    public void UpdateFacedUpCardsAfterCoverRemoval() => ShadeWaitingRopeCards();

    static Vector3 PlaceOf(Card card) => card.position.WithZ(-0.001f * card.order);

    static void Decorate(CardPresenter view)
    {
        Action? decorate = view.card switch
        {
            PurpleXCard => view.SetPurpleImage,
            BombCard => view.SetBombCard,
            BirdCard => view.SetBirdCard,
            { isFlower: true } => view.SetFlowerCard,
            _ => null,
        };
        decorate?.Invoke();
        if (view.card.isButterfly)
        {
            view.SetButterflyCard();
        }
    }

    /// <summary>Makes the view of a card, in place of any that its id had.</summary>
    CardPresenter CreateView(Card card, Node parent)
    {
        var view = cardPresenters[card.id] = parent.Spawn(CardTemplates.For(card));
        view.Node.Name = $"Card {card.id}";
        view.Init(card);
        if (card is WildCard)
        {
            view.SetWildCardImage();
        }

        return view;
    }

    CardPresenter CreateTableauView(Card card)
    {
        var view = CreateView(card, tableau);
        view.SetImage(card.image);
        view.Node.LocalPosition = view.inGameCardPosition = PlaceOf(card);
        view.rootAnimationTransform.LocalRotation = view.RestingRotation;
        view.SetSorting(CardLayers.Tableau, card.order);
        Decorate(view);
        return view;
    }

    /// <summary>Forgets a card's view, which is left to finish its exit.</summary>
    CardPresenter ReleaseView(Card card)
    {
        var view = GetCardPresenterOf(card);
        cardPresenters.Remove(card.id);
        return view;
    }

    void RemoveView(Card card) => ReleaseView(card).Node.Destroy();

    // The tableau's faces come first: they are turned up as soon as the deal ends.
    void PrefetchFaces()
    {
        var all = Enumerable.Range(0, CardFaces.Count).Select(index => Rules.Faces.Find(index).image);
        foreach (var face in gameController.TableauCards().OrderByDescending(card => card.order).Select(card => card.image).Concat(all))
        {
            face?.Prefetch();
        }
    }

    void InitializeTableau()
    {
        gameController.TableauCards().ForEach(card => CreateTableauView(card));
        LayRopes();
    }

    void LayRopes()
    {
        ropesParent.DestroyChildren();
        ropes.Clear();
        foreach (var connection in tableauController.GetAllConnectedCards())
        {
            var (first, second) = (cardPresenters[connection.firstCardId], cardPresenters[connection.secondCardId]);
            ropes[connection] = ropesParent.Spawn(RopePresenter.Template)
                .Setup(first.ropeRing, second.ropeRing)
                .SetSortingLayerAndOrder(first.sortingGroup.SortingLayer, Math.Min(first.card.order, second.card.order) - 1);
            first.SetRopeCard();
            second.SetRopeCard();
        }
    }

    RopePresenter? RopeOf(Card card) =>
        ropes.FirstOrDefault(tie => card.id == tie.Key.firstCardId || card.id == tie.Key.secondCardId).Value;

    /// <summary>Dims each face-up rope card whose partner is not ready, and clears the others.</summary>
    void ShadeWaitingRopeCards()
    {
        foreach (var id in ropes.Keys.SelectMany(connection => (int[])[connection.firstCardId, connection.secondCardId]))
        {
            if (GetCardPresenterOf(id) is { card: var card } view && tableauController.Contains(card))
            {
                view.ObscureCard(card.IsFacedUp && !tableauController.IsConnectedCardFacedUpAndAvailable(card));
            }
        }
    }
}
