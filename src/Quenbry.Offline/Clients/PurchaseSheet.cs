namespace Quenbry.Offline;

/// <summary>Stands where a platform's payment sheet would, and says plainly that nothing is charged.</summary>
sealed class PurchaseSheet : SystemPopup
{
    /// <param name="onAnswer">Hears whether the player accepted.</param>
    public static void Show(StoreProductVO? product, Action<bool> onAnswer)
    {
        var picture = Group.Of().Sized(360, 288);
        if (product is not null)
            StoreUtils.SetKeyArtImage(product, picture, product.Amount);

        var sheet = new PurchaseSheet();
        sheet.Present("Test purchase",
            Column.Of(Space.Large,
                picture,
                Column.Of(Space.Small,
                    Labels.Subheading(product?.Name ?? "").Literal().Wrapped(Popup.ContentWidth),
                    Labels.Body("This is a free test.\nNo money is taken.")),
                sheet.Closing(Buttons.Primary("Get it"), () => onAnswer(true)),
                sheet.Closing(Buttons.Secondary("Cancel"), () => onAnswer(false))));
    }
}
