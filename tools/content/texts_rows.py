"""Names and descriptions of chests, boss stages, the festival, shop pages and products, garden
parties and eating contests."""

from lang import T

SPONSOR_BOX_NAME = T("贊助箱 Lv.{0}", "赞助箱 Lv.{0}", "Sponsor Box Lv.{0}", "スポンサー箱 Lv.{0}", "후원 상자 Lv.{0}",
                     "Caja Nv.{0}", "Boîte Nv.{0}", "Sponsorbox St.{0}", "Caixa Nv.{0}", "Ящик ур.{0}")
SPONSOR_BOX_DESC = T("滿意的顧客留下的謝禮。", "满意的顾客留下的谢礼。", "Thank-you gifts left by happy customers.",
                     "満足したお客さんのお礼。", "만족한 손님이 남긴 선물.", "Regalos de clientes satisfechos.",
                     "Des cadeaux de clients ravis.", "Geschenke zufriedener Kunden.", "Presentes de clientes felizes.",
                     "Подарки довольных гостей.")

# chest id: (icon, name, description)
CHESTS = {
    10001: ("gift", T("免費轉蛋", "免费扭蛋", "Free Capsule", "無料ガチャ", "무료 뽑기", "Cápsula gratis", "Capsule gratuite", "Gratiskapsel", "Cápsula grátis", "Бесплатная капсула"),
            T("每天一次，轉出一個新攤位！", "每天一次，转出一个新摊位！", "Once a day, draw a new stall!",
              "1日1回、新しい屋台が当たる！", "하루 한 번, 새 가게를 뽑아요!", "¡Una vez al día, un puesto nuevo!",
              "Une fois par jour, un nouveau stand !", "Einmal am Tag ein neuer Stand!", "Uma vez por dia, uma barraca nova!",
              "Раз в день — новая лавка!")),
    10002: ("tada", T("免費轉蛋大獎", "免费扭蛋大奖", "Free Jackpot", "無料ガチャ大当たり", "무료 뽑기 대박", "Premio gordo", "Gros lot", "Hauptgewinn", "Prêmio máximo", "Джекпот"),
            T("稀有或傳奇攤位！", "稀有或传奇摊位！", "A rare or legendary stall!", "レアか伝説の屋台！", "희귀 또는 전설 가게!",
              "¡Un puesto raro o legendario!", "Un stand rare ou légendaire !", "Ein seltener oder legendärer Stand!",
              "Uma barraca rara ou lendária!", "Редкая или легендарная лавка!")),
    10003: ("trophy", T("夜光轉蛋大獎", "夜光扭蛋大奖", "Glow Jackpot", "夜光ガチャ大当たり", "야광 뽑기 대박", "Premio brillante", "Gros lot lumineux", "Leucht-Hauptgewinn", "Prêmio brilhante", "Светящийся джекпот"),
            T("一定是傳奇攤位！", "一定是传奇摊位！", "Always a legendary stall!", "必ず伝説の屋台！", "무조건 전설 가게!",
              "¡Siempre un puesto legendario!", "Toujours un stand légendaire !", "Immer ein legendärer Stand!",
              "Sempre uma barraca lendária!", "Всегда легендарная лавка!")),
    10004: ("confetti_ball", T("夜光轉蛋", "夜光扭蛋", "Glow Capsule", "夜光ガチャ", "야광 뽑기", "Cápsula brillante", "Capsule lumineuse", "Leuchtkapsel", "Cápsula brilhante", "Светящаяся капсула"),
            T("用夜光幣轉，稀有攤位機率更高。", "用夜光币转，稀有摊位概率更高。", "Drawn with glow coins; better odds of rare stalls.",
              "夜光コインで引く。レア屋台が出やすい。", "야광 코인으로 뽑기, 희귀 가게 확률 UP.", "Con monedas brillantes: más puestos raros.",
              "Avec des pièces lumineuses : plus de stands rares.", "Mit Leuchtmünzen: mehr seltene Stände.", "Com moedas brilhantes: mais barracas raras.",
              "За светящиеся монеты: больше редких лавок.")),
    10201: ("gift_heart", T("貴客謝禮", "贵客谢礼", "Visitor's Gift", "来訪者のお礼", "귀한 손님 선물", "Regalo de visita", "Cadeau du visiteur", "Gastgeschenk", "Presente do visitante", "Подарок гостя"),
            T("今日特別來訪的顧客送的禮物。", "今日特别来访的顾客送的礼物。", "A gift from today's special visitor.",
              "今日の特別なお客さんからの贈り物。", "오늘의 특별 손님이 준 선물.", "Un regalo del visitante especial de hoy.",
              "Un cadeau du visiteur spécial du jour.", "Ein Geschenk des heutigen Ehrengasts.", "Um presente do visitante especial de hoje.",
              "Подарок от особого гостя дня.")),
    10301: ("first_place_medal", T("督導的評分", "督导的评分", "Inspector's Seal", "監督官の評価", "감독관의 평가", "Sello de inspección", "Sceau d'inspection", "Prüfsiegel", "Selo da inspeção", "Печать инспектора"),
            T("通過考核的獎勵。", "通过考核的奖励。", "Your reward for passing the inspection.",
              "審査合格のごほうび。", "평가 통과 보상.", "Premio por superar la inspección.",
              "Récompense de l'inspection réussie.", "Belohnung für die bestandene Prüfung.", "Prêmio por passar na inspeção.",
              "Награда за пройденную проверку.")),
    10302: ("second_place_medal", T("評論家的推薦", "评论家的推荐", "Critic's Pick", "評論家のおすすめ", "평론가 추천", "Recomendación", "Choix du critique", "Kritikertipp", "Escolha do crítico", "Выбор критика"),
            T("美食評論家挑戰的獎勵。", "美食评论家挑战的奖励。", "Reward of the food critic challenge.",
              "グルメ評論家チャレンジの報酬。", "음식 평론가 도전 보상.", "Premio del reto del crítico.",
              "Récompense du défi du critique.", "Belohnung der Kritiker-Runde.", "Prêmio do desafio do crítico.",
              "Награда за испытание критика.")),
    10303: ("first_place_medal", T("富翁的紅包", "富翁的红包", "Tycoon's Tip", "大富豪のチップ", "부호의 팁", "Propina del magnate", "Pourboire du magnat", "Trinkgeld des Tycoons", "Gorjeta do magnata", "Чаевые магната"),
            T("大富翁挑戰的獎勵。", "大富翁挑战的奖励。", "Reward of the tycoon challenge.",
              "大富豪チャレンジの報酬。", "대부호 도전 보상.", "Premio del reto del magnate.",
              "Récompense du défi du magnat.", "Belohnung der Tycoon-Runde.", "Prêmio do desafio do magnata.",
              "Награда за испытание магната.")),
    10304: ("trophy", T("巨星的簽名", "巨星的签名", "Star's Autograph", "スターのサイン", "스타의 사인", "Autógrafo", "Autographe", "Autogramm", "Autógrafo", "Автограф звезды"),
            T("超級巨星挑戰的獎勵。", "超级巨星挑战的奖励。", "Reward of the superstar challenge.",
              "スーパースターチャレンジの報酬。", "슈퍼스타 도전 보상.", "Premio del reto de la estrella.",
              "Récompense du défi de la star.", "Belohnung der Superstar-Runde.", "Prêmio do desafio da estrela.",
              "Награда за испытание звезды.")),
    10311: ("moneybag", T("貴賓小費", "贵宾小费", "Guest Tip", "ゲストのチップ", "손님 팁", "Propina", "Pourboire", "Trinkgeld", "Gorjeta", "Чаевые"),
            T("挑戰中滿意的客人留下的小費。", "挑战中满意的客人留下的小费。", "Left by satisfied guests in a challenge.",
              "チャレンジ中に満足したお客さんのチップ。", "도전 중 만족한 손님의 팁.", "De invitados satisfechos en un reto.",
              "Laissé par des invités ravis.", "Von zufriedenen Gästen.", "Deixada por convidados satisfeitos.",
              "От довольных гостей испытания.")),
    10312: ("gem", T("貴賓大禮", "贵宾大礼", "VIP Gift", "VIPの贈り物", "VIP 선물", "Regalo VIP", "Cadeau VIP", "VIP-Geschenk", "Presente VIP", "Подарок VIP"),
            T("讓貴賓滿意了！", "让贵宾满意了！", "The VIP is satisfied!", "VIPが満足した！", "VIP가 만족했어요!",
              "¡El VIP está satisfecho!", "Le VIP est ravi !", "Der VIP ist zufrieden!", "O VIP ficou satisfeito!", "VIP доволен!")),
    10401: ("package", T("園遊會小禮", "园游会小礼", "Party Favour", "園遊会の小箱", "축제 작은 선물", "Detalle", "Petit cadeau", "Kleines Geschenk", "Lembrancinha", "Маленький подарок"),
            T("園遊會的基本回禮。", "园游会的基本回礼。", "The garden party's basic return gift.",
              "園遊会の基本のお返し。", "축제의 기본 답례품.", "El regalo básico de la fiesta.",
              "Le cadeau de base de la fête.", "Das Grundgeschenk des Fests.", "O presente básico da festa.",
              "Обычный подарок праздника.")),
    10402: ("gift", T("園遊會好禮", "园游会好礼", "Party Gift", "園遊会の贈り物", "축제 선물", "Regalo", "Cadeau", "Geschenk", "Presente", "Подарок")),
    10403: ("tada", T("園遊會大禮", "园游会大礼", "Party Grand Gift", "園遊会の大賞", "축제 큰 선물", "Gran regalo", "Grand cadeau", "Großes Geschenk", "Grande presente", "Большой подарок")),
    10501: ("gift", T("好友大禮", "好友大礼", "Friend's Big Gift", "友だちの大きな箱", "친구의 큰 선물", "Gran regalo", "Grand cadeau", "Großes Geschenk", "Grande presente", "Большой подарок"),
            T("猜中了！好友的大禮物。", "猜中了！好友的大礼物。", "Good guess! Your friend's big gift.",
              "当たり！友だちの大きな贈り物。", "정답! 친구의 큰 선물.", "¡Acertaste! El gran regalo.",
              "Bien joué ! Le grand cadeau.", "Richtig! Das große Geschenk.", "Acertou! O grande presente.",
              "Угадал! Большой подарок друга.")),
    10502: ("package", T("好友小禮", "好友小礼", "Friend's Small Gift", "友だちの小さな箱", "친구의 작은 선물", "Pequeño regalo", "Petit cadeau", "Kleines Geschenk", "Pequeno presente", "Маленький подарок"),
            T("好友準備的小心意。", "好友准备的小心意。", "A small token from your friend.",
              "友だちからのささやかな気持ち。", "친구가 준비한 작은 마음.", "Un detalle de tu amigo.",
              "Une petite attention d'un ami.", "Eine kleine Aufmerksamkeit.", "Uma lembrança do seu amigo.",
              "Небольшой знак внимания друга.")),
    10601: ("gift", T("開幕禮包", "开幕礼包", "Opening Gift", "開店祝い", "개업 선물", "Regalo de apertura", "Cadeau d'ouverture", "Eröffnungsgeschenk", "Presente de estreia", "Подарок к открытию"),
            T("恭喜開張！一點心意。", "恭喜开张！一点心意。", "Congratulations on opening!",
              "開店おめでとう！", "개업을 축하해요!", "¡Felicidades por la apertura!",
              "Félicitations pour l'ouverture !", "Glückwunsch zur Eröffnung!", "Parabéns pela estreia!",
              "Поздравляем с открытием!")),
    10701: ("red_envelope", T("燈會福袋", "灯会福袋", "Festival Bag", "燈会福袋", "축제 복주머니", "Bolsa festiva", "Sac de fête", "Festbeutel", "Sacola festiva", "Праздничный мешок"),
            T("冬日燈會的好運福袋。", "冬日灯会的好运福袋。", "A lucky bag of the winter festival.",
              "冬の燈会の幸運の福袋。", "겨울 축제의 행운 복주머니.", "Una bolsa de la suerte del festival.",
              "Un sac porte-bonheur de la fête.", "Ein Glücksbeutel des Winterfests.", "Uma sacola da sorte do festival.",
              "Счастливый мешок зимнего праздника.")),
}
CHESTS[10402] = CHESTS[10402] + (T("園遊會的豐富回禮。", "园游会的丰富回礼。", "A generous return gift of the party.",
                                   "園遊会の豪華なお返し。", "축제의 푸짐한 답례품.", "El generoso regalo de la fiesta.",
                                   "Un généreux cadeau de la fête.", "Ein großzügiges Festgeschenk.", "Um presente generoso da festa.",
                                   "Щедрый подарок праздника."),)
CHESTS[10403] = CHESTS[10403] + (T("攤位陣容太強了！最棒的回禮。", "摊位阵容太强了！最棒的回礼。", "A stellar line-up earns the best gift!",
                                   "豪華な顔ぶれに最高のお返し！", "최강 라인업에 최고의 선물!", "¡Un gran equipo gana el mejor regalo!",
                                   "Une équipe de rêve, le meilleur cadeau !", "Top-Aufstellung, bestes Geschenk!", "Uma equipe incrível ganha o melhor!",
                                   "Лучший состав — лучший подарок!"),)

# boss stage id: (icon, name, description)
BOSS_STAGES = {
    1000: ("judge", T("督導來訪", "督导来访", "Inspection", "監督官の来訪", "감독관 방문", "Inspección", "Inspection", "Inspektion", "Inspeção", "Проверка"),
           T("市場督導要來考核了，讓她滿意吧！", "市场督导要来考核了，让她满意吧！", "The inspector is coming. Win her over!",
             "監督官の審査、満足させよう！", "감독관이 와요, 만족시켜요!", "Llega la inspectora: ¡convéncela!",
             "L'inspectrice arrive : séduisez-la !", "Die Inspektorin kommt: überzeug sie!", "A inspetora chegou: conquiste-a!",
             "Идёт инспектор — порадуйте её!")),
    1001: ("face_with_monocle", T("評論家駕到", "评论家驾到", "The Critic", "評論家がやって来た", "평론가 등장", "El crítico", "Le critique", "Der Kritiker", "O crítico", "Критик")),
    1002: ("money_mouth_face", T("富翁逛夜市", "富翁逛夜市", "The Tycoon", "大富豪の夜市めぐり", "부호의 야시장", "El magnate", "Le magnat", "Der Tycoon", "O magnata", "Магнат")),
    1003: ("sunglasses", T("巨星之夜", "巨星之夜", "Star Night", "スターの夜", "스타의 밤", "Noche estelar", "Nuit des stars", "Sternennacht", "Noite das estrelas", "Звёздная ночь")),
}
BOSS_STAGES[1001] += (T("評論家帶著部落客來了，用美味征服他！", "评论家带着博主来了，用美味征服他！", "The critic brings bloggers. Win him with flavour!",
                        "評論家とブロガーが来た。味で勝負！", "평론가와 블로거가 왔어요, 맛으로 승부!", "El crítico viene con blogueros.",
                        "Le critique vient avec des blogueurs.", "Der Kritiker bringt Blogger mit.", "O crítico veio com blogueiros.",
                        "Критик привёл блогеров — покорите его!"),)
BOSS_STAGES[1002] += (T("富翁與保鑣今晚要花大錢！", "富翁与保镖今晚要花大钱！", "The tycoon and his guards will spend big tonight!",
                        "大富豪と護衛が今夜は大散財！", "부호와 경호원이 크게 쓸 거예요!", "¡El magnate gastará a lo grande!",
                        "Le magnat va dépenser sans compter !", "Der Tycoon gibt heute viel aus!", "O magnata vai gastar muito!",
                        "Магнат и охрана потратят много!"),)
BOSS_STAGES[1003] += (T("巨星和粉絲擠爆夜市，準備好了嗎？", "巨星和粉丝挤爆夜市，准备好了吗？", "The star and fans pack the market. Ready?",
                        "スターとファンで夜市は満員。準備は？", "스타와 팬으로 꽉 찬 야시장, 준비됐나요?", "Estrella y fans llenan el mercado.",
                        "La star et ses fans envahissent le marché.", "Star und Fans füllen den Markt.", "A estrela e os fãs lotam a feira.",
                        "Звезда и фанаты заполнили рынок!"),)

FESTIVAL_NAME = T("冬日燈會", "冬日灯会", "Winter Lanterns", "冬の燈会", "겨울 등불 축제", "Faroles de invierno", "Lanternes d'hiver", "Winterlaternen", "Lanternas de inverno", "Зимние фонари")
FESTIVAL_DESC = T("點亮燈籠迎新年！收集福氣紅包換好禮。", "点亮灯笼迎新年！收集福气红包换好礼。",
                  "Light lanterns for the new year and trade envelopes for prizes!", "提灯を灯して新年を迎えよう！福袋を集めて景品に。",
                  "등불을 밝혀 새해를 맞아요! 복주머니를 모아 선물로.", "¡Enciende faroles y cambia sobres por premios!",
                  "Allumez des lanternes et échangez des enveloppes !", "Laternen anzünden und Kuverts eintauschen!",
                  "Acenda lanternas e troque envelopes por prêmios!", "Зажгите фонари и обменяйте конверты на призы!")

SHOP_PAGES = {
    3001: T("精選", "精选", "Featured", "おすすめ", "추천", "Destacado", "À la une", "Empfohlen", "Destaques", "Лучшее"),
    3002: T("禮包", "礼包", "Packs", "パック", "패키지", "Packs", "Packs", "Pakete", "Pacotes", "Наборы"),
    3003: T("道具", "道具", "Items", "アイテム", "아이템", "Objetos", "Objets", "Gegenstände", "Itens", "Предметы"),
    3004: T("攤位", "摊位", "Stalls", "屋台", "가게", "Puestos", "Stands", "Stände", "Barracas", "Лавки"),
}

GARDEN_PARTIES = {
    1: T("飲料小聚", "饮料小聚", "Drinks Meetup", "ドリンク会", "음료 모임", "Quedada de bebidas", "Apéro", "Getränketreff", "Encontro de bebidas", "Встреча с напитками"),
    2: T("甜點派對", "甜点派对", "Dessert Party", "スイーツパーティー", "디저트 파티", "Fiesta dulce", "Fête sucrée", "Dessertparty", "Festa de doces", "Сладкая вечеринка"),
    3: T("廟口小吃節", "庙口小吃节", "Snack Fair", "屋台グルメ祭", "먹거리 축제", "Feria de tapas", "Fête des snacks", "Imbissfest", "Feira de petiscos", "Ярмарка закусок"),
    4: T("跳蚤市集", "跳蚤市集", "Flea Market", "フリーマーケット", "벼룩시장", "Rastro", "Marché aux puces", "Flohmarkt", "Feira de trocas", "Блошиный рынок"),
    5: T("遊樂嘉年華", "游乐嘉年华", "Fun Carnival", "遊びのカーニバル", "놀이 카니발", "Carnaval", "Carnaval", "Spaßkarneval", "Carnaval", "Карнавал"),
}

OOGUI_STAGES = {
    1: T("新手大胃王", "新手大胃王", "Rookie Feast", "大食い入門", "먹방 입문", "Festín novato", "Festin débutant", "Anfängerschmaus", "Banquete novato", "Пир новичков"),
    2: T("大胃王挑戰", "大胃王挑战", "Big Eater Cup", "大食いカップ", "먹방 챌린지", "Copa glotona", "Coupe gourmande", "Vielfraß-Pokal", "Copa comilona", "Кубок обжор"),
    3: T("大胃王之王", "大胃王之王", "King of Eaters", "大食い王決定戦", "먹방왕 결정전", "Rey glotón", "Roi des gourmands", "König der Esser", "Rei dos comilões", "Король едоков"),
}
