/// <summary>
/// Turns a wardrobe garment into its parts on a skeleton. The shape's kind picks the builder; a kind the builders
/// do not know falls back to the plainest cut of the garment's type (a tee, leggings, sneakers...).
/// </summary>
public static class GarmentModels
{
    public static void Build(Garment garment, FigureSkeleton skeleton, List<GameObject> parts)
    {
        var g = new GarmentKit(garment, new PartKit(skeleton, parts));
        string kind = garment.Shape.Kind;
        if (GarmentShapes.Dresses.Contains(kind)) DressModels.Build(g);
        else if (GarmentShapes.Tops.Contains(kind)) TopModels.Build(g);
        else if (GarmentShapes.Skirts.Contains(kind) || GarmentShapes.Trousers.Contains(kind)) BottomModels.Build(g);
        else if (GarmentShapes.Footwear.Contains(kind)) FootwearModels.Build(g);
        else if (GarmentShapes.Accessories.Contains(kind)) AccessoryModels.Build(g);
        else ByType(g);
    }

    private static void ByType(GarmentKit g)
    {
        switch (g.garment.Type)
        {
            case GarmentType.Dress: DressModels.Build(g); break;
            case GarmentType.Top: TopModels.Build(g); break;
            case GarmentType.Bottom: BottomModels.Build(g); break;
            case GarmentType.Footwear: FootwearModels.Build(g); break;
            default: AccessoryModels.Build(g); break;
        }
    }
}
