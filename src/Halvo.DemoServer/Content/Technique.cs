namespace Halvo.DemoServer.Content;

/// <summary>The ways in which the maker treats glass. The numbers travel as "subType".</summary>
public enum Technique
{
    Normal = 0,
    Special = 1,
    Spout = 2,
    Coated = 3,
    Satin = 4,
    FritBack = 5,
    ColorFilm = 6,
    Fabric = 7,
    Norvel = 8,
    FritFront = 10,
    Pixel = 11,
    Corvane = 12,
    Tessaline = 13,
    Dastrel = 14,
}
